namespace Kestrova.Engine.Animation;

/// <summary>
/// Poses the objects below it from one clip or from a graph. A clip's event calls the public method of that name on
/// the components beside the animator.
/// </summary>
public sealed class Animator : SceneComponent, IContentCheck
{
    [Editable] private AnimationClip? _clip;
    [Editable] private AnimatorGraph? _graph;

    /// <summary>Starts anywhere in its clips, so that a crowd does not move in step.</summary>
    [Editable] private bool _randomStart;

    private readonly Dictionary<string, Action[]> _listeners = [];
    private Dictionary<string, float>? _parameters;
    private LayerPlayback[]? _layers;
    private AnimatedPart[] _parts = [];

    internal Dictionary<string, float> Parameters => _parameters ??= _graph?.NewParameters() ?? [];

    // Bound on first use: other components may call in before this one is created.
    private LayerPlayback[] Layers => _layers ??= Bind();

    private Dictionary<string, AnimatorLayer> LayerDefinitions =>
        (_graph ?? (_clip is null ? null : AnimatorGraph.Playing(_clip)))?.Layers ?? [];

    protected override void OnEnable() => Engine.Animators.Add(this);

    protected override void OnDisable()
    {
        Engine.Animators.Remove(this);
        Array.ForEach(_layers ?? [], static layer => layer.Stop());
    }

    public void CheckContent() => FindParts(LayerDefinitions.Values);

    public float GetFloat(string name) => Parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetFloat(string name, float value)
    {
        if (!Parameters.ContainsKey(name))
        {
            Engine.Console.Warning($"The animator has no parameter '{name}'.", this);
        }

        Parameters[name] = float.IsFinite(value) ? value : 0;
    }

    /// <summary>The index of the named layer, or -1, whose weight is 0 whatever it is set to.</summary>
    public int LayerIndexOf(string name) => Array.FindIndex(Layers, layer => layer.Name == name);

    public float GetLayerWeight(int layer) => layer < 0 ? 0 : Layers[layer].Weight;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0)
        {
            Layers[layer].Weight = weight;
        }
    }

    /// <summary>The state that the layer is in. During a cross-fade it is the one that is being left.</summary>
    public AnimatorState CurrentState(int layer) => Layers[layer].Current;

    /// <summary>The state that the layer is fading to, or null.</summary>
    public AnimatorState? NextState(int layer) => Layers[layer].Next;

    internal void Advance(float seconds)
    {
        var layers = Layers;
        Span<Pose> poses = stackalloc Pose[_parts.Length];
        for (var i = 0; i < layers.Length && IsLive; i++)
        {
            layers[i].Advance(seconds);
            layers[i].LayOver(poses);
        }

        for (var i = 0; i < _parts.Length; i++)
        {
            _parts[i].Show(poses[i]);
        }
    }

    internal float ChooseStart() => _randomStart ? Engine.Stage.Random.Fraction() : 0;

    internal void Raise(string name)
    {
        if (!_listeners.TryGetValue(name, out var listeners))
        {
            _listeners[name] = listeners = FindListeners(name);
        }

        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Engine.Console.Exception(exception, (SceneComponent?)listener.Target);
            }
        }
    }

    private LayerPlayback[] Bind()
    {
        var layers = LayerDefinitions;
        _parts = FindParts(layers.Values);
        return [.. layers.Select(layer => new LayerPlayback(layer.Key, layer.Value, this, _parts))];
    }

    private AnimatedPart[] FindParts(IEnumerable<AnimatorLayer> layers) =>
    [
        .. layers.SelectMany(layer => layer.Tracks)
            .GroupBy(track => track.Key, track => track.Value)
            .Select(tracks => new AnimatedPart(tracks.Key, FindPart(tracks.Key), [.. tracks])),
    ];

    private Transform FindPart(string path) => SceneObject.FindChild(path)?.Transform
        ?? throw new InvalidOperationException($"'{SceneObject}' has no '{path}' to animate");

    private Action[] FindListeners(string name) =>
    [
        .. SceneObject.Components.ToArray()
            .Select(component => Delegate.CreateDelegate(typeof(Action), component, name, false, false))
            .OfType<Action>()
            .Where(listener => listener.Method.IsPublic),
    ];
}
