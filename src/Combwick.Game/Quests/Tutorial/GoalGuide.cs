namespace Combwick;

/// <summary>
/// Keeps the pointer beside it on a goal, or at the screen's edge and turned towards a goal that is out of view. It
/// steps aside once the player is there, and while the game is paused or a window is open.
/// </summary>
public sealed class GoalGuide : SceneComponent
{
    private const float TurnSpeed = 12;
    private const float TapsPerSecond = 1.3f;

    // It comes from above and a little to the side, which leaves the prices under a pad free to read.
    private const float RestingAngle = 0.85f * MathF.PI;
    private const float TipHeight = 0.5f;

    /// <summary>How far the pointer stays from the screen's edges, in canvas units.</summary>
    [Editable] private Vector2 _margin = new(60, 120);
    [Editable] private float _tapDistance = 18;
    [Editable] private float _arrivalDistance = 2;

    private GameSceneScanner _scanner = null!;
    private CanvasTutorialPointer _pointer = null!;
    private CanvasRoot _canvas = null!;

    /// <summary>The guide is switched on only while it has one.</summary>
    public SceneObject? Goal
    {
        get;
        set
        {
            field = value;
            Enabled = value is not null;
        }
    }

    /// <summary>Where the player is led while carrying nothing, if the goal is to bring something there.</summary>
    public SceneObject? Pickup { get; set; }

    private SceneObject? NextStop =>
        Pickup is not null && _scanner.Player.StackingBehavior.ResourceCount == 0 ? Pickup : Goal;

    private bool IsInTheWay => _scanner.GameManager.IsPaused || _scanner.UI.Manager.Windows.Count > 0;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _pointer = Require<CanvasTutorialPointer>();
        _canvas = FindInParents<CanvasRoot>() ?? throw new InvalidOperationException("The guide is not on a canvas.");
    }

    protected override void OnAfterFrame()
    {
        if (NextStop is { IsActiveInHierarchy: true, Transform.Position: var goal }
            && Engine.Stage.MainCamera is { } camera
            && !IsInTheWay
            && Vector3.Distance(goal, _scanner.Player.Transform.Position) > _arrivalDistance)
        {
            PointAt(camera.WorldToScreen(goal + (Vector3.UnitY * TipHeight)), camera.PixelSize / 2);
        }
        else
        {
            Hide();
        }
    }

    protected override void OnDisable() => Hide();

    private void Hide()
    {
        if (_pointer.IsVisible)
        {
            _pointer.PointAt(TutorialPointAtRequest.Invisible);
        }
    }

    private void PointAt(Vector3 onScreen, Vector2 middle)
    {
        // What lies behind the camera is projected to the wrong side.
        var offset = (onScreen.XY() - middle) * (onScreen.Z < 0 ? -1 : 1);
        var reach = Vector2.Abs(offset) / Vector2.Max(middle - (_margin * _canvas.ScaleFactor), Vector2.One);
        var excess = Math.Max(1, Math.Max(reach.X, reach.Y));
        var angle = excess > 1 ? MathF.Atan2(-offset.X, offset.Y) : RestingAngle;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        Transform.LocalRotation = Quaternion.Slerp(
            Transform.LocalRotation, turn, _pointer.IsVisible ? 1 - MathF.Exp(-TurnSpeed * Clock.DeltaTime) : 1);
        _pointer.Image.AnchoredPosition =
            new Vector2(0, -_tapDistance * MathF.Abs(MathF.Sin(MathF.PI * TapsPerSecond * Clock.Now)));

        // It fades in once, and from then on keeps step with the camera without gliding.
        _pointer.PointAt(new TutorialPointAtRequest
        {
            Visible = true,
            TargetPosition = SpaceCoordinates.Screen(middle + (offset / excess)),
            Immediate = _pointer.IsVisible,
        });
    }
}
