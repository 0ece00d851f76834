namespace Kestrova.Engine.Canvas;

/// <summary>The top of a canvas. It covers the screen, scaled so that its reference size just fits.</summary>
[ExecutionOrder(-2000)]
public sealed class CanvasRoot : CanvasRect
{
    /// <summary>A canvas with a higher order lies in front.</summary>
    [Editable] public int SortOrder { get; private set; }

    [Editable] public Vector2 ReferenceSize { get; private set; } = new(1280, 720);

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float ScaleFactor => MathF.Min(Screen.X / ReferenceSize.X, Screen.Y / ReferenceSize.Y);

    private Vector2 Screen => Vector2.Max(Engine.App.ScreenSize, Vector2.One);

    protected override void OnEnable()
    {
        CoverScreen();
        Engine.Canvas.Add(this);
        Engine.Canvas.Invalidate();
    }

    protected override void OnDisable() => Engine.Canvas.Remove(this);

    /// <summary>Widths come first, because the height of wrapped text depends on them.</summary>
    internal void LayOut()
    {
        CoverScreen();
        ArrangeChildren(Axis.X);
        ArrangeChildren(Axis.Y);
    }

    private void CoverScreen()
    {
        Transform.Position = new Vector3(Screen * Pivot, 0);
        Transform.LocalScale = new Vector3(ScaleFactor);
        Extent = Screen / ScaleFactor;
    }
}
