namespace Kestrova.Core;

/// <summary>Reports, once a frame and before other components run, that its transform has moved.</summary>
[ExecutionOrder(-1000)]
public sealed class TransformChangeNotifier : SceneComponent
{
    /// <summary>Whether it also reports when it is enabled.</summary>
    [Editable] public bool FireOnStart { get; set; } = true;

    private long _reportedFrame = -1;

    [Editable] public BindableEvent<Transform> OnTransformChanged { get; } = new();

    public bool TransformChangedThisFrame => _reportedFrame == Clock.FrameCount || Transform.HasChanged;

    protected override void OnEnable()
    {
        if (FireOnStart)
        {
            OnTransformChanged.Invoke(Transform);
        }
    }

    protected override void OnFrame()
    {
        if (Transform.HasChanged)
        {
            // Cleared now and not after the frame, so that a move later in this frame is reported in the next.
            Transform.HasChanged = false;
            _reportedFrame = Clock.FrameCount;
            OnTransformChanged.Invoke(Transform);
        }
    }

    /// <summary>The object's notifier, which is added if it has none.</summary>
    public static TransformChangeNotifier For(SceneObject sceneObject, bool fireOnStart = true) =>
        sceneObject.Find<TransformChangeNotifier>() ?? AddTo(sceneObject, fireOnStart);

    public static TransformChangeNotifier For(SceneComponent component, bool fireOnStart = true) =>
        For(component.SceneObject, fireOnStart);

    private static TransformChangeNotifier AddTo(SceneObject sceneObject, bool fireOnStart)
    {
        sceneObject.Transform.HasChanged &= fireOnStart;
        return sceneObject.Add<TransformChangeNotifier>(notifier => notifier.FireOnStart = fireOnStart);
    }
}
