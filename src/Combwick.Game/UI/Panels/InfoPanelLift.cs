namespace Combwick;

/// <summary>
/// Moves the info panel on its object up or down from where it hangs, to the nearest place in which it hides neither
/// the beekeeper nor a price of a pad, wherever he stands by what it describes. It stays on the screen.
/// </summary>
[ExecutionOrder(1)] // After every pinned display has been placed for the frame.
public sealed class InfoPanelLift : SceneComponent
{
    private const float MoveSpeed = 14;

    /// <summary>How many prices it keeps clear of at most; a level shows only a few at a time.</summary>
    private const int MostPrices = 32;

    /// <summary>The box that the beekeeper fills, hat and arms included, standing on its bottom.</summary>
    [Editable] private Vector3 _body = new(1.2f, 1.95f, 1.2f);

    /// <summary>The room kept round the beekeeper and the prices, and inside the screen, in canvas units.</summary>
    [Editable] private float _gap = 6;

    /// <summary>How far it may sink onto its building rather than rise off the screen, in canvas units.</summary>
    [Editable] private float _sink = 40;

    private GameSceneScanner _scanner = null!;
    private SceneBoundPositionCanvasElement _pin = null!;
    private CanvasRect _rect = null!;
    private CanvasRoot _canvas = null!;
    private float _lift = float.NaN;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _pin = Require<SceneBoundPositionCanvasElement>();
        _rect = Require<CanvasRect>();
        _canvas = FindInParents<CanvasRoot>() ?? throw new InvalidOperationException("The panel is not on a canvas.");
    }

    protected override void OnAfterFrame()
    {
        if (Engine.Stage.MainCamera is not { } camera)
        {
            return;
        }

        _pin.TranslateOnCanvas = Vector3.Zero;
        _pin.Reposition();
        Span<Rect> inTheWay = stackalloc Rect[MostPrices + 1];
        inTheWay[0] = BodyOnScreen(camera);
        var count = 1 + _scanner.UI.Pinned.ShownPrices(inTheWay[1..]);
        var lift = ClearLift(_rect.ScreenRect, inTheWay[..count], _gap * _canvas.ScaleFactor);

        // It appears where it belongs, and moves smoothly from then on.
        _lift = float.IsNaN(_lift) ? lift : _lift + ((lift - _lift) * (1 - MathF.Exp(-MoveSpeed * Clock.DeltaTime)));
        _pin.TranslateOnCanvas = new Vector3(0, _lift, 0);
        _pin.Reposition();
    }

    /// <summary>The least move, up or down, that takes the panel clear of all in the way; none if none does.</summary>
    private float ClearLift(Rect panel, ReadOnlySpan<Rect> inTheWay, float gap)
    {
        if (IsClear(panel, 0, inTheWay, gap))
        {
            return 0;
        }

        var (lowest, highest) = (-_sink * _canvas.ScaleFactor, Engine.App.ScreenSize.Y - gap - panel.Max.Y);
        var best = float.NaN;
        foreach (var obstacle in inTheWay)
        {
            foreach (var lift in (ReadOnlySpan<float>)[obstacle.Max.Y + gap - panel.Y, obstacle.Y - gap - panel.Max.Y])
            {
                if (lift >= lowest && lift <= highest
                    && (float.IsNaN(best) || MathF.Abs(lift) < MathF.Abs(best))
                    && IsClear(panel, lift, inTheWay, gap))
                {
                    best = lift;
                }
            }
        }

        return float.IsNaN(best) ? 0 : best;
    }

    private static bool IsClear(Rect panel, float lift, ReadOnlySpan<Rect> inTheWay, float gap)
    {
        var moved = new Rect(panel.X, panel.Y + lift, panel.Width, panel.Height).Grown(new Vector2(gap));
        foreach (var obstacle in inTheWay)
        {
            if (moved.Overlaps(obstacle))
            {
                return false;
            }
        }

        return true;
    }

    private Rect BodyOnScreen(Camera camera)
    {
        var feet = _scanner.Player.Transform.Position;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var share = new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f, 0, 0.5f);
            var onScreen = camera.WorldToScreen(feet + (_body * share)).XY();
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return Rect.Between(min, max);
    }
}
