namespace Kestrova.Engine.Canvas;

/// <summary>Clips what is below it to its rectangle, and moves its content up and down by drag and wheel.</summary>
public sealed class ScrollView : Control
{
    private const float UnitsPerNotch = 60;

    /// <summary>How far a finger travels, in canvas units, before its press becomes a drag.</summary>
    private const float DragThreshold = 10;

    [Editable] public CanvasRect? Content { get; set; }

    private Vector2 _grip;

    /// <summary>The rectangle that the content moves in: its parent.</summary>
    public CanvasRect Viewport => Content?.Transform.Parent?.Find<CanvasRect>() ?? Rect;

    internal void Turn(Vector2 notches) => Shift(-notches.Y * UnitsPerNotch);

    /// <summary>A list that is all in view has nothing to drag, and leaves a shaky click to its button.</summary>
    internal bool IsDrag(Vector2 from, Vector2 to) =>
        Content?.Extent.Y > Viewport.Extent.Y
        && MathF.Abs(Rect.ToLocal(to).Y - Rect.ToLocal(from).Y) > DragThreshold;

    internal override void Press(Vector2 screenPoint) => _grip = screenPoint;

    internal override void Drag(Vector2 screenPoint)
    {
        var distance = Rect.ToLocal(screenPoint).Y - Rect.ToLocal(_grip).Y;
        _grip = screenPoint;
        Shift(float.IsFinite(distance) ? distance : 0);
    }

    internal void KeepContentInView() => Shift(0);

    /// <summary>Content that is shorter than the viewport stays at its top.</summary>
    private void Shift(float distance)
    {
        if (Content is null)
        {
            return;
        }

        var (view, area, position) = (Viewport.Area, Content.Area, Content.Transform.LocalPosition);
        var hidden = MathF.Max(area.Height - view.Height, 0);
        var least = view.Max.Y - area.Max.Y;
        position.Y = Math.Clamp(position.Y + distance, least, least + hidden);
        Content.Transform.LocalPosition = position;
    }
}
