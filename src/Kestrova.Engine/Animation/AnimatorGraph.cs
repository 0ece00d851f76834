/*
 * Holds what an animator is set up with, and rejects content whose conditions or speeds name a
 * parameter that neither list declares.
 */
namespace Kestrova.Engine.Animation;

/// <summary>The parameters of an <see cref="Animator"/>, and the layers of states that they choose from.</summary>
public sealed class AnimatorGraph : ConfigAsset, IContentCheck
{
    [Editable] private string[] _bools = [];
    [Editable] private Dictionary<string, float> _floats = [];

    [Editable] internal Dictionary<string, AnimatorLayer> Layers { get; private set; } = [];

    public void CheckContent()
    {
        var parameters = NewParameters();
        var unknown = Layers.Values.SelectMany(layer => layer.States.Values)
            .SelectMany(state => state.When.Select(condition => condition.Parameter).Append(state.Speed))
            .FirstOrDefault(name => name is not null && !parameters.ContainsKey(name));
        if (unknown is not null)
        {
            throw new InvalidOperationException($"the graph has no parameter '{unknown}'");
        }
    }

    /// <summary>
    /// The only state has no conditions, so it is wanted on every frame.
    /// </summary>
    internal static AnimatorGraph Playing(AnimationClip clip) => new()
    {
        Layers = { ["Base"] = new() { States = { [clip.Name] = new() { Name = clip.Name, Clip = clip } } } },
    };

    /// <summary>
    /// Bools start at 0, floats at their configured values. A name that occurs twice, within the
    /// bools or across both lists, makes ToDictionary throw, which CheckContent also runs into.
    /// </summary>
    internal Dictionary<string, float> NewParameters() =>
        _bools.Select(name => KeyValuePair.Create(name, 0f)).Concat(_floats).ToDictionary();
}
