namespace Kestrova.Engine.Audio;

/// <summary>
/// Notes written step by step: <c>E5</c> starts one, <c>C4+E4+G4</c> a chord, <c>-</c> holds on, <c>.</c> rests and
/// <c>|</c> ends a bar. Its notes are timed in steps.
/// </summary>
internal sealed record Score(IReadOnlyList<Note> Notes, int Steps) : IContentValue<Score>
{
    public static Score Read(ContentNode node, ContentReader reader)
    {
        var bars = node.Text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(bar => bar.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        if (bars.FindIndex(bar => bar.Length != bars[0].Length) is var odd and >= 0)
        {
            throw node.Fault($"bar {odd + 1} has {bars[odd].Length} steps, but the first has {bars[0].Length}");
        }

        string[] steps = [.. bars.SelectMany(bar => bar)];
        var notes =
            from start in Enumerable.Range(0, steps.Length)
            where steps[start] is not ("-" or ".")
            let duration = 1 + steps.Skip(start + 1).TakeWhile(step => step == "-").Count()
            from name in steps[start].Split('+')
            select new Note(start, duration, Frequency.Read(node.WithText(name), reader).Hertz, 1);
        return new Score([.. notes], steps.Length);
    }
}
