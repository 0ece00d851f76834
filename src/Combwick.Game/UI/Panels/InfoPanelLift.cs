namespace Combwick;

/// <summary>
/// Moves the info panel on its object from where it hangs to the nearest place, a little to either side, up, or down
/// onto its building, in which it touches neither the beekeeper, a pad, a price nor the quest card, and is wholly on
/// the screen; once there it stays while that place is clear. Where no such place is, it hangs where it belongs,
/// lowered under the top of the screen if it would be over it.
/// </summary>
[ExecutionOrder(2)] // After the prices have stood aside for the frame.
public sealed class InfoPanelLift : SceneComponent
{
    private const float MoveSpeed = 14;

    /// <summary>How many pads and prices it keeps clear of at most; a level shows only a few at a time.</summary>
    private const int MostPrices = 32;

    /// <summary>The room kept round the beekeeper, the pads and the prices, in canvas units.</summary>
    [Editable] private float _gap = 6;

    /// <summary>How far it may step to either side of its building, in canvas units.</summary>
    [Editable] private float _aside = 140;

    /// <summary>How far it may sink onto its building rather than rise off the screen, in canvas units.</summary>
    [Editable] private float _sink = 64;

    private GameSceneScanner _scanner = null!;
    private SceneBoundPositionCanvasElement _pin = null!;
    private CanvasRect _rect = null!;
    private CanvasRoot _canvas = null!;
    private Vector2? _lift;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _pin = Require<SceneBoundPositionCanvasElement>();
        _rect = Require<CanvasRect>();
        _canvas = FindInParents<CanvasRoot>() ?? throw new InvalidOperationException("The panel is not on a canvas.");
    }

    protected override void OnAfterFrame()
    {
        var pinned = _scanner.UI.Pinned;
        Span<Rect> inTheWay = stackalloc Rect[(MostPrices * 2) + 2];
        var count = 0;
        inTheWay[count++] = pinned.Beekeeper;
        if (_scanner.UI.QuestCard is { SceneObject.IsActiveInHierarchy: true } card)
        {
            inTheWay[count++] = card.ScreenRect;
        }

        count += pinned.ShownPrices(inTheWay[count..(count + MostPrices)]);
        count += pinned.ShownPads(inTheWay[count..]);

        // Where it hangs is where it is drawn, less the move that it was given.
        var hung = ClearMove.Moved(_rect.ScreenRect, -_pin.TranslateOnCanvas.XY());
        var lift = ClearLift(hung, inTheWay[..count], _gap * _canvas.ScaleFactor, _lift ?? Vector2.Zero);

        // It appears where it belongs, and moves smoothly from then on, though never across him.
        var follow = 1 - MathF.Exp(-MoveSpeed * Clock.DeltaTime);
        _lift = _lift is { } shown ? ClearMove.Glide(hung, shown, lift, follow, pinned.Beekeeper) : lift;
        _pin.TranslateOnCanvas = new Vector3(_lift.Value, 0);
        _pin.Reposition();
    }

    /// <summary>
    /// None where it hangs clear and on the screen; else the move that it has while that is still clear, or the least
    /// move that takes it clear and keeps it on the screen.
    /// </summary>
    private Vector2 ClearLift(Rect panel, ReadOnlySpan<Rect> inTheWay, float gap, Vector2 shown)
    {
        var screen = (Vector2)Engine.App.ScreenSize;
        var highest = screen.Y - panel.Max.Y;
        if (highest >= 0 && ClearMove.IsClear(panel, inTheWay, gap))
        {
            return Vector2.Zero;
        }

        // Off the top of the screen, it sinks from the top rather than from where it hangs.
        var (across, sink) = (_aside * _canvas.ScaleFactor, _sink * _canvas.ScaleFactor);
        var lowest = Math.Min(0, highest) - sink;
        var range = Rect.Between(new Vector2(-across, lowest), new Vector2(across, Math.Max(lowest, highest)));
        return ClearMove.Kept(shown, panel, inTheWay, gap, range, screen) ?? new Vector2(0, Math.Min(0, highest));
    }
}
