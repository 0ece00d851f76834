namespace Kestrova.Engine.Animation;

/// <summary>A test of one parameter: "Walking", "not Walking", "Speed &gt; 0.1" or "Speed &lt; 2".</summary>
internal sealed record AnimatorCondition(string Parameter, bool IsAbove, float Threshold)
    : IContentValue<AnimatorCondition>
{
    /// <summary>Truth values are kept as 0 and 1.</summary>
    private const float HalfTrue = 0.5f;
    private const string Negation = "not ";

    public static AnimatorCondition Read(ContentNode node, ContentReader reader)
    {
        if (node.Text.Split(['<', '>'], StringSplitOptions.TrimEntries) is [var name, var threshold])
        {
            return new AnimatorCondition(name, node.Text.Contains('>'), reader.Read<float>(node.WithText(threshold)));
        }

        return node.Text.StartsWith(Negation, StringComparison.Ordinal)
            ? new AnimatorCondition(node.Text[Negation.Length..], IsAbove: false, HalfTrue)
            : new AnimatorCondition(node.Text, IsAbove: true, HalfTrue);
    }

    public bool Holds(Dictionary<string, float> parameters) =>
        IsAbove ? parameters[Parameter] > Threshold : parameters[Parameter] < Threshold;
}
