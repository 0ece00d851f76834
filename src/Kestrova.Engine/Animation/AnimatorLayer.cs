namespace Kestrova.Engine.Animation;

/// <summary>States of which the first whose conditions hold is played, over the layers before it.</summary>
internal sealed class AnimatorLayer : IContentCheck
{
    [Editable] public Dictionary<string, AnimatorState> States { get; private set; } = [];

    /// <summary>The parts that the layer poses, with all below them. Without any, those that its clips move.</summary>
    [Editable] public string[] Mask { get; private set; } = [];

    [Editable] public float Weight { get; private set; } = 1;

    /// <summary>The weight at which nothing of the layers below is left.</summary>
    [Editable] public float FullWeight { get; private set; } = 1;

    public IEnumerable<KeyValuePair<string, AnimationTrack>> Tracks =>
        States.Values.SelectMany(state => state.Clip?.Tracks ?? []);

    public void CheckContent()
    {
        if (States.Count == 0 || FullWeight <= 0)
        {
            throw new InvalidOperationException("a layer needs a state, and a full weight above 0");
        }

        foreach (var name in States.Keys.ToArray())
        {
            (States[name] ??= new AnimatorState()).Name = name;
        }
    }

    public bool Covers(string path) => Mask.Length == 0
        ? Tracks.Any(track => track.Key == path)
        : Mask.Any(root => $"{path}/".StartsWith($"{root}/", StringComparison.Ordinal));
}
