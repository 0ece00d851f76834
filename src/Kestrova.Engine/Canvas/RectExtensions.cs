namespace Kestrova.Engine.Canvas;

/// <summary>The sums on rectangles that layout and painting need.</summary>
public static class RectExtensions
{
    /// <summary>The upright rectangle around the transformed one.</summary>
    public static Rect Transformed(this Rect rect, Matrix3x2 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        var half = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height)) / 2;
        return Rect.Between(center - half, center + half);
    }

    public static Rect Within(this Rect rect, Rect other)
    {
        var min = Vector2.Max(rect.Min, other.Min);
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(rect.Max, other.Max)));
    }

    public static Rect Grown(this Rect rect, Vector2 by) => Rect.Between(rect.Min - by, rect.Max + by);

    /// <summary>The point at the given shares of the width and height.</summary>
    public static Vector2 At(this Rect rect, Vector2 share) => rect.Min + (rect.Size * share);
}
