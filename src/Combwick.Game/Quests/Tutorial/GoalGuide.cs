namespace Combwick;

/// <summary>
/// Keeps the pointer beside it on a goal, or at the screen's edge and turned towards a goal that is out of view. It
/// steps aside once the player is there, and while the game is paused or a window is open.
/// </summary>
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

    // It comes from above and a little to the side, which leaves the prices under a pad free to read. Where it would
    // hide the price of a pad beside the goal it comes from another side, or from further back along its line.
    private static readonly float[] RestingAngles =
        [0.85f * MathF.PI, -0.85f * MathF.PI, 0.6f * MathF.PI, -0.6f * MathF.PI];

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
    private (float Angle, Vector2 Shift) _pose;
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
    /// in which the hand hides no price. It keeps the pose that it has while that still hides none, so as not to waver.
    /// </summary>
    /// <param name="edge">The way along the edge that the tip is on, and the bounds that the tip keeps to.</param>
    /// <returns>The angle, and the shift of the hand in its own turned frame.</returns>
    private (float Angle, Vector2 Shift) ClearPose(
        Vector2 tip, Rect hand, ReadOnlySpan<float> angles, ReadOnlySpan<float> slides, (Vector2 Way, Rect Bounds) edge)
    {
        if (!HidesPrice(tip, hand, angles[0], Vector2.Zero))
        {
            return _pose = (angles[0], Vector2.Zero);
        }

        if (angles.Contains(_pose.Angle) && !HidesPrice(tip, hand, _pose.Angle, _pose.Shift))
        {
            return _pose;
        }

        for (var step = 0; step < BackOffs; step++)
        {
            foreach (var angle in angles)
            {
                // In a corner the tip is on two edges at once.
                for (var side = 0; side < 2; side++)
                {
                    var way = side == 0 ? edge.Way : new Vector2(edge.Way.Y, edge.Way.X);
                    foreach (var slide in slides)
                    {
                        var along = way * slide;
                        var shift = Vector2.Transform(along, Matrix3x2.CreateRotation(-angle))
                            - new Vector2(0, step * BackOffStep);
                        // The tip lies on the bounds, which a pixel more takes in.
                        if ((slide == 0 || edge.Bounds.Grown(Vector2.One).Contains(tip + (along * _canvas.ScaleFactor)))
                            && !HidesPrice(tip, hand, angle, shift))
                        {
                            return _pose = (angle, shift);
                        }
                    }
                }
            }
        }

        return _pose = (angles[0], Vector2.Zero);
    }

    /// <summary>
    /// Whether the hand, drawn in canvas units round its tip and shifted in its own turned frame, would hide a price
    /// anywhere in its tap.
    /// </summary>
    private bool HidesPrice(Vector2 tip, Rect hand, float angle, Vector2 shift)
    {
        var swept = Rect.Between(hand.Min + shift - new Vector2(0, _tapDistance), hand.Max + shift);
        var toScreen = Matrix3x2.CreateScale(_canvas.ScaleFactor)
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(tip);
        return _scanner.UI.Pinned.HidesPrice(swept.Transformed(toScreen));
    }
}
