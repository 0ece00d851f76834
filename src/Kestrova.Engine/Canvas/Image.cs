namespace Kestrova.Engine.Canvas;

/// <summary>Shows a tinted sprite, whole or partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>Without a sprite nothing is shown.</summary>
    [Editable] public Sprite? Sprite { get; set; }

    [Editable] public Color Color { get; set; } = Color.White;

    [Editable] public FillMode Fill { get; set; }

    [Editable] public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>Whether it swallows presses, however faint it is. A control does so without this.</summary>
    [Editable] public bool BlocksInput { get; set; }

    internal override void Paint(Rect area, in Brush brush)
    {
        if (FillAmount > 0)
        {
            Sprite?.Paint(area, brush.Tinted(Color), Fill, FillAmount);
        }
    }
}
