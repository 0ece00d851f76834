namespace Combwick;

/// <summary>
/// Keeps the pointer beside it on a goal, or at the screen's edge and turned towards a goal that is out of view. It
/// steps aside once the player is there, and while the game is paused or a window is open.
/// </summary>
[ExecutionOrder(2)] // After the prices have stood aside for the frame.
public sealed class GoalGuide : SceneComponent
{
    private const float TurnSpeed = 12;
    private const float TapsPerSecond = 1.3f;

    private const float TipHeight = 0.5f;

    /// <summary>How far it draws back along its line at each try, in canvas units, and how often it tries.</summary>
    private const float BackOffStep = 20;
    private const int BackOffs = 5;

    /// <summary>The share of its image that the drawn hand leaves empty on each side.</summary>
    private const float Bleed = 0.1f;

    // It comes from above and a little to the side. Where it would hide him, a price or the quest card it comes from
    // further round, from below at last, or from further back along its line.
    private static readonly float[] RestingAngles =
    [
        0.85f * MathF.PI, -0.85f * MathF.PI, 0.6f * MathF.PI, -0.6f * MathF.PI,
        0.35f * MathF.PI, -0.35f * MathF.PI, 0.1f * MathF.PI, -0.1f * MathF.PI,
    ];

    // At the edge it shows the way to a goal far off, which it still does when it slides a little along the edge, by so
    // many canvas units, though never past the margins.
    private static readonly float[] EdgeSlides = [0, 40, -40, 80, -80, 120, -120];

    /// <summary>How far the pointer stays from the screen's edges, in canvas units.</summary>
    [Editable] private Vector2 _margin = new(60, 120);
    [Editable] private float _tapDistance = 18;
    [Editable] private float _arrivalDistance = 2;

    private GameSceneScanner _scanner = null!;
    private CanvasTutorialPointer _pointer = null!;
    private CanvasRoot _canvas = null!;
    private Pose _pose;
    private Vector2 _shift;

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
        var inner = Vector2.Max(middle - (_margin * _canvas.ScaleFactor), Vector2.One);
        var reach = Vector2.Abs(offset) / inner;
        var excess = Math.Max(1, Math.Max(reach.X, reach.Y));
        var tip = middle + (offset / excess);
        var image = _pointer.Image.LocalRect;
        var hand = Rect.Between(image.At(new Vector2(Bleed)), image.At(new Vector2(1 - Bleed)));
        var edge = (reach.X > reach.Y ? Vector2.UnitY : Vector2.UnitX, Rect.Between(middle - inner, middle + inner));
        var (angle, shift) = excess > 1
            ? ClearPose(tip, hand, [MathF.Atan2(-offset.X, offset.Y)], EdgeSlides, edge)
            : ClearPose(tip, hand, RestingAngles, [0], default);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var follow = _pointer.IsVisible ? 1 - MathF.Exp(-TurnSpeed * Clock.DeltaTime) : 1;
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, turn, follow);
        _shift = Vector2.Lerp(_shift, shift, follow);
        _pointer.Image.AnchoredPosition =
            _shift - new Vector2(0, _tapDistance * MathF.Abs(MathF.Sin(MathF.PI * TapsPerSecond * Clock.Now)));

        // It fades in once, and from then on keeps step with the camera without gliding.
        _pointer.PointAt(new TutorialPointAtRequest
        {
            Visible = true,
            TargetPosition = SpaceCoordinates.Screen(tip),
            Immediate = _pointer.IsVisible,
        });
    }

    /// <summary>
    /// The first pose, by the angles and the slides along the edge in their order, drawing back as little as need be,
    /// in which the hand hides neither the beekeeper, a price nor the quest card. Where the first is not clear, it
    /// keeps the pose that it has while that is still clear, so as not to waver; at the edge its angle follows the
    /// goal, so the pose is known by its place in the order rather than by its angle.
    /// </summary>
    /// <param name="edge">The way along the edge that the tip is on, and the bounds that the tip keeps to.</param>
    /// <returns>The angle, and the shift of the hand in its own turned frame.</returns>
    private (float Angle, Vector2 Shift) ClearPose(
        Vector2 tip, Rect hand, ReadOnlySpan<float> angles, ReadOnlySpan<float> slides, (Vector2 Way, Rect Bounds) edge)
    {
        var first = new Pose(0, 0, 0, 0, slides.Length > 1);
        var kept = _pose != first && _pose.AtEdge == first.AtEdge;
        if (IsClear(first, tip, hand, angles, slides, edge))
        {
            _pose = first;
        }
        else if (!kept || !IsClear(_pose, tip, hand, angles, slides, edge))
        {
            _pose = FirstClear(tip, hand, angles, slides, edge, kept ? _pose : first) ?? first;
        }

        return Turned(_pose, angles, slides, edge.Way);
    }

    /// <summary>The first clear pose in the order, passing over the ones already found wanting.</summary>
    private Pose? FirstClear(
        Vector2 tip, Rect hand, ReadOnlySpan<float> angles, ReadOnlySpan<float> slides, (Vector2 Way, Rect Bounds) edge,
        Pose tried)
    {
        for (var step = 0; step < BackOffs; step++)
        {
            for (var angle = 0; angle < angles.Length; angle++)
            {
                // In a corner the tip is on two edges at once.
                for (var side = 0; side < 2; side++)
                {
                    for (var slide = 0; slide < slides.Length; slide++)
                    {
                        var pose = new Pose(angle, side, slide, step, tried.AtEdge);
                        if ((step, angle, side, slide) != (0, 0, 0, 0) && pose != tried
                            && IsClear(pose, tip, hand, angles, slides, edge))
                        {
                            return pose;
                        }
                    }
                }
            }
        }

        return null;
    }

    /// <summary>Whether the pose keeps the tip within the bounds and the hand clear of what it must not hide.</summary>
    private bool IsClear(
        Pose pose, Vector2 tip, Rect hand, ReadOnlySpan<float> angles, ReadOnlySpan<float> slides,
        (Vector2 Way, Rect Bounds) edge)
    {
        if (pose.Angle >= angles.Length || pose.Slide >= slides.Length)
        {
            return false;
        }

        var along = Way(pose, edge.Way) * slides[pose.Slide];
        var (angle, shift) = Turned(pose, angles, slides, edge.Way);

        // The tip lies on the bounds, which a pixel more takes in.
        return (slides[pose.Slide] == 0 || edge.Bounds.Grown(Vector2.One).Contains(tip + (along * _canvas.ScaleFactor)))
            && !HidesAnything(tip, hand, angle, shift);
    }

    /// <summary>The angle of the pose, and the shift of the hand in its own turned frame.</summary>
    private static (float Angle, Vector2 Shift) Turned(
        Pose pose, ReadOnlySpan<float> angles, ReadOnlySpan<float> slides, Vector2 way)
    {
        var angle = angles[pose.Angle];
        var along = Way(pose, way) * slides[pose.Slide];
        var back = new Vector2(0, pose.Step * BackOffStep);
        return (angle, Vector2.Transform(along, Matrix3x2.CreateRotation(-angle)) - back);
    }

    private static Vector2 Way(Pose pose, Vector2 way) => pose.Side == 0 ? way : new Vector2(way.Y, way.X);

    /// <summary>
    /// Whether the hand, drawn in canvas units round its tip and shifted in its own turned frame, would hide the
    /// beekeeper, a price or the quest card anywhere in its tap.
    /// </summary>
    private bool HidesAnything(Vector2 tip, Rect hand, float angle, Vector2 shift)
    {
        var swept = Rect.Between(hand.Min + shift - new Vector2(0, _tapDistance), hand.Max + shift);
        var toScreen = Matrix3x2.CreateScale(_canvas.ScaleFactor)
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(tip);
        var onScreen = swept.Transformed(toScreen);
        return _scanner.UI.Pinned.Hides(onScreen)
            || (_scanner.UI.QuestCard is { SceneObject.IsActiveInHierarchy: true } card
                && card.ScreenRect.Overlaps(onScreen));
    }

    /// <summary>A pose by its place in the order: angle, side of a corner, slide and drawing back.</summary>
    private readonly record struct Pose(int Angle, int Side, int Slide, int Step, bool AtEdge);
}
