namespace Combwick.Testing;

/// <summary>How one quest of a <see cref="Playthrough"/> went, in seconds of game time.</summary>
public sealed record QuestRecord(string Island, string Name)
{
    public float Seconds { get; internal set; }

    public float LongestWait { get; internal set; }

    public override string ToString() => $"{Island,-16}{Name,-24}{Seconds,6:0} s, longest wait {LongestWait,2:0} s";
}
