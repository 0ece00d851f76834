namespace Kestrova.Core;

/// <summary>Pins a canvas element over a world point, a scene object or another element.</summary>
public sealed class SceneBoundPositionCanvasElement : SceneComponent
{
    /// <summary>The world point to follow, or the offset from a bound element. A bound 3D object ignores it.</summary>
    [Editable] public Vector3 Position { get; set; }

    [Editable] public Transform? BoundObject { get; set; }

    /// <summary>Added to the screen position.</summary>
    [Editable] public Vector3 TranslateOnCanvas { get; set; }

    /// <summary>Whether it is placed after every frame, or only once the camera or its bound object moved.</summary>
    [Editable] public bool RepositionOnUpdate { get; set; }

    [Editable] private Camera? _camera;

    private TransformChangeNotifier? _cameraTransformNotifier;
    private TransformChangeNotifier? _boundObjectNotifier;
    private Int2 _screenSize;

    protected override void OnEnable()
    {
        _camera ??= Engine.Stage.MainCamera;
        _screenSize = Engine.App.ScreenSize;
        Watch(ref _cameraTransformNotifier, _camera?.Transform);
        Reposition();
        FollowBoundObject();
    }

    protected override void OnDisable()
    {
        Watch(ref _cameraTransformNotifier, null);
        Watch(ref _boundObjectNotifier, null);
    }

    protected override void OnAfterFrame()
    {
        var resized = _screenSize != Engine.App.ScreenSize;
        if (resized)
        {
            // The canvas takes its new scale first, or that would carry the element off again.
            _screenSize = Engine.App.ScreenSize;
            Engine.Canvas.LayOutNow();
        }

        if (resized || RepositionOnUpdate)
        {
            Reposition();
        }

        FollowBoundObject();
    }

    /// <summary>
    /// Pins the element over a world point, or unpins it and puts it at a screen point. Any other place is refused,
    /// and nothing changes.
    /// </summary>
    public bool TryPlace(SpaceCoordinates coordinates)
    {
        switch (coordinates.Mode)
        {
            case CoordinateMode.World:
                Position = coordinates.Position;
                Enabled = true;
                return true;
            case CoordinateMode.Screen:
                Enabled = false;
                Require<CanvasRect>().AnchoredPosition = coordinates.Position.XY();
                return true;
            default:
                return false;
        }
    }

    public void Reposition()
    {
        if (BoundObject?.Find<CanvasRect>() is not null)
        {
            Transform.Position = BoundObject.Position + Position + TranslateOnCanvas;
        }
        else if (_camera is not null)
        {
            Transform.Position = _camera.WorldToScreen(BoundObject?.Position ?? Position) + TranslateOnCanvas;
        }
    }

    private void FollowBoundObject()
    {
        if (!RepositionOnUpdate && BoundObject != _boundObjectNotifier?.Transform)
        {
            Watch(ref _boundObjectNotifier, BoundObject);
            Reposition();
        }
    }

    private void Watch(ref TransformChangeNotifier? notifier, Transform? target)
    {
        notifier?.OnTransformChanged.Remove(HandleMoved);
        notifier = target is null ? null : TransformChangeNotifier.For(target, fireOnStart: false);
        notifier?.OnTransformChanged.Add(HandleMoved);
    }

    private void HandleMoved(Transform moved) => Reposition();
}
