namespace Combwick;

/// <summary>One level: its scene, and the wallet that the player starts it with.</summary>
public sealed class LevelDescriptor
{
    /// <summary>Names the level in the save file, so it never changes.</summary>
    [Editable] public string Id { get; set; } = "";

    [Editable] public string SceneName { get; set; } = "";

    [Editable] public CostsDescriptor StartingCredits { get; set; } = new();

    public LevelDescriptor() => ResetId();

    /// <summary>The level's place in the level service's list; -1 until that has been indexed.</summary>
    public int Index { get; set; } = -1;

    public int Number => Index + 1;

    public int ValidIndex => Index >= 0 ? Index : throw new InvalidOperationException("The index is not set.");

    public void ResetId() => Id = Guid.NewGuid().ToString();
}
