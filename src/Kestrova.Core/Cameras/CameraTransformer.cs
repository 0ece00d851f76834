namespace Kestrova.Core;

/// <summary>Moves a camera, and reports each frame that finds it in a new place.</summary>
public sealed class CameraTransformer : SceneComponent, IContentCheck
{
    private Vector3 _lastPosition;

    [Editable] public BindableEvent<CameraTransformer> OnPositionChanged { get; } = new();

    protected override void OnFirstFrame() => _lastPosition = Transform.Position;

    protected override void OnFrame()
    {
        if (!Transform.Position.IsNear(_lastPosition))
        {
            OnPositionChanged.Invoke(this);
            _lastPosition = Transform.Position;
        }
    }

    public void CheckContent() => Require<Camera>();

    public void Move(Vector3 position) => Transform.Position = position;
}
