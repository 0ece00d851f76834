namespace Combwick;

/// <summary>Finds the least move that takes a display on the screen clear of what is in its way.</summary>
public static class ClearMove
{
    /// <summary>
    /// The move that it has, while that still fits with half the gap, so as not to waver between two places about as
    /// near, nor follow each swing of the beekeeper's arms; else the nearest that fits.
    /// </summary>
    public static Vector2? Kept(
        Vector2 shown, Rect rect, ReadOnlySpan<Rect> inTheWay, float gap, Rect range, Vector2 screen) =>
        shown != Vector2.Zero && Fits(rect, shown, inTheWay, gap / 2, range, screen)
            ? shown
            : Nearest(rect, inTheWay, gap, range, screen);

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
                    if ((best is null || move.LengthSquared() < best.Value.LengthSquared())
                        && Fits(rect, move, inTheWay, gap, range, screen))
                    {
                        best = move;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>
    /// The next step of a glide from the move shown towards the move wanted, by the share; where that step would be
    /// drawn over him while the place wanted is not, it goes there at once rather than pass across him.
    /// </summary>
    public static Vector2 Glide(Rect rect, Vector2 shown, Vector2 wanted, float share, Rect him)
    {
        var next = Vector2.Lerp(shown, wanted, share);
        return Moved(rect, next).Overlaps(him) && !Moved(rect, wanted).Overlaps(him) ? wanted : next;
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

    /// <summary>Whether the move is within the range and leaves the rectangle on the screen and clear.</summary>
    private static bool Fits(
        Rect rect, Vector2 move, ReadOnlySpan<Rect> inTheWay, float gap, Rect range, Vector2 screen)
    {
        var moved = Moved(rect, move);
        return move.X >= range.X && move.Y >= range.Y && move.X <= range.Max.X && move.Y <= range.Max.Y
            && moved.X >= 0 && moved.Y >= 0 && moved.Max.X <= screen.X && moved.Max.Y <= screen.Y
            && IsClear(moved, inTheWay, gap);
    }

    public static Rect Moved(Rect rect, Vector2 move) => new(rect.X + move.X, rect.Y + move.Y, rect.Width, rect.Height);

    private static float Beside(float low, float high, (float Low, float High) obstacle, float gap, int side) =>
        side == 0 ? obstacle.Low - gap - high : obstacle.High + gap - low;
}
