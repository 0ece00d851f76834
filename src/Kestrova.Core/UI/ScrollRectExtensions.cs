namespace Kestrova.Core;

/// <summary>Scrolls a list to one of its elements.</summary>
public static class ScrollRectExtensions
{
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView view, CanvasRect child)
    {
        view.Engine.Canvas.LayOutNow();

        // A view that is its own viewport has no offset from itself.
        var viewport = view.Viewport.Transform;
        var offset = viewport == view.Transform ? Vector3.Zero : viewport.LocalPosition;
        return -(offset + child.Transform.LocalPosition).XY();
    }

    public static void SnapTo(this ScrollView view, CanvasRect child) =>
        view.Content?.Transform.LocalPosition = new Vector3(view.GetSnapToPositionToBringChildIntoView(child), 0);

    public static void SnapTo(this ScrollView view, CanvasRect contentPanel, CanvasRect target)
    {
        view.Engine.Canvas.LayOutNow();
        contentPanel.AnchoredPosition = view.Transform.ToLocalPoint(contentPanel.Transform.Position).XY()
            - view.Transform.ToLocalPoint(target.Transform.Position).XY();
    }
}
