/*
 * Carries the counts of one gameplay report, which are zero until they are set.
 */
namespace Combwick;

/// <summary>How far the player has come in the current level.</summary>
public sealed record GameplayReportEventData
{
    public int LevelNumber { get; set; }

    public string? LevelId { get; set; }

    public int BoughtFlowersCount { get; set; }

    public int FlowerReplaceTimes { get; set; }

    public int UnlockedGardensCount { get; set; }

    public int UnlockedAreasCount { get; set; }

    public int ActiveBeehivesCount { get; set; }

    public int InactiveBeehivesCount { get; set; }

    /// <summary>
    /// Replaces the text a record makes for itself with JSON, so a report put into a message reads
    /// as data.
    /// </summary>
    public override string ToString() => SaveJson.Serialize(this);
}
