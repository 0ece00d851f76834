namespace Combwick;

/// <summary>Finds the least move that takes a display on the screen clear of what is in its way.</summary>
public static class ClearMove
{
    /// <summary>
    /// The shortest move within the range that puts the rectangle, with the gap round it, beside or above or below
    /// what is in the way and clear of all of it, and wholly on the screen; none if none does. Standing still is for
    /// the caller to try first.
    /// </summary>
    public static Vector2? Nearest(Rect rect, ReadOnlySpan<Rect> inTheWay, float gap, Rect range, Vector2 screen)
    {
        Vector2? best = null;
        for (var across = -1; across < inTheWay.Length; across++)
        {
            for (var up = -1; up < inTheWay.Length; up++)
            {
                for (var sides = 0; sides < 4; sides++)
                {
                    // Beside one thing in the way across, and above or below one in the way up or down.
                    var move = new Vector2(
                        across < 0 ? 0 : Beside(
                            rect.X, rect.Max.X, (inTheWay[across].X, inTheWay[across].Max.X), gap, sides & 1),
                        up < 0 ? 0 : Beside(rect.Y, rect.Max.Y, (inTheWay[up].Y, inTheWay[up].Max.Y), gap, sides >> 1));
                    var moved = Moved(rect, move);
                    if ((best is null || move.LengthSquared() < best.Value.LengthSquared())
                        && move.X >= range.X && move.Y >= range.Y && move.X <= range.Max.X && move.Y <= range.Max.Y
                        && moved.X >= 0 && moved.Y >= 0 && moved.Max.X <= screen.X && moved.Max.Y <= screen.Y
                        && IsClear(moved, inTheWay, gap))
                    {
                        best = move;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>Whether the rectangle, with the gap round it, touches nothing in the way.</summary>
    public static bool IsClear(Rect rect, ReadOnlySpan<Rect> inTheWay, float gap)
    {
        var grown = rect.Grown(new Vector2(gap));
        foreach (var obstacle in inTheWay)
        {
            if (grown.Overlaps(obstacle))
            {
                return false;
            }
        }

        return true;
    }

    public static Rect Moved(Rect rect, Vector2 move) => new(rect.X + move.X, rect.Y + move.Y, rect.Width, rect.Height);

    private static float Beside(float low, float high, (float Low, float High) obstacle, float gap, int side) =>
        side == 0 ? obstacle.Low - gap - high : obstacle.High + gap - low;
}
