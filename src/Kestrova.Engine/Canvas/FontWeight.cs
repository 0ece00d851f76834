namespace Kestrova.Engine.Canvas;

/// <summary>The cuts of the canvas's typeface.</summary>
public enum FontWeight
{
    Bold,
    ExtraBold,
}
