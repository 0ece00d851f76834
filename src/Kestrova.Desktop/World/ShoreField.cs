/*
 * Turns regular polygons, seen from above, into a map of four bytes per texel. Update gathers an
 * outline for each shoreline and compares the list with the last one. On a difference, LayOut
 * sizes the map and fills it with 255, then Stamp lowers the texels around each outline. Area,
 * Size and Texels describe the result, so they are read after Update, and the next change
 * overwrites the same buffer if it is large enough.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>
/// A map of the sea, made anew when a shoreline changes. Red and green hold the distance to land and to a sandbank,
/// finely but only near their outlines; blue holds the depth, from 0 at the shore to 1 in the open sea.
/// </summary>
internal sealed class ShoreField
{
    private const float Inside = 0.3f;
    private const float NearRange = 1.5f;
    private const float Reach = 3.5f;
    private const float SandbankDepth = 0.3f;
    private const float FinestTexel = 1 / 8f;
    private const int MostTexels = 1024;

    private List<ShoreOutline> _outlines = [];
    private List<ShoreOutline> _previous = [];
    private byte[] _texels = [];
    private float _texel;

    /// <summary>The part of the ground plane that the map covers.</summary>
    public Rect Area { get; private set; }

    public Int2 Size { get; private set; }

    /// <summary>
    /// The buffer never shrinks, so only its front part belongs to the present map.
    /// </summary>
    public ReadOnlySpan<byte> Texels => _texels.AsSpan(0, Size.X * Size.Y * 4);

    /// <summary>Brings the map up to date, and tells whether it changed.</summary>
    public bool Update(Roster<Shoreline> shorelines)
    {
        (_outlines, _previous) = (_previous, _outlines);
        _outlines.Clear();
        foreach (var shoreline in shorelines)
        {
            var outline = ShoreOutline.Of(shoreline);
            // Leaves out a corner whose length is zero, infinite or NaN, since Stamp divides by
            // that length.
            if (float.IsNormal(outline.Corner.LengthSquared()))
            {
                _outlines.Add(outline);
            }
        }

        // The first call has to lay out the map even without shorelines, when both lists are empty
        // and thus equal.
        if (Size != default && CollectionsMarshal.AsSpan(_outlines).SequenceEqual(CollectionsMarshal.AsSpan(_previous)))
        {
            return false;
        }

        LayOut();
        foreach (var outline in _outlines)
        {
            Stamp(outline);
        }

        return true;
    }

    private void LayOut()
    {
        // Starting from zero keeps the world's origin in the map. With no outlines it runs from -4
        // to 4, which gives 64 by 64 texels of 1/8.
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var outline in _outlines)
        {
            min = Vector2.Min(min, outline.Middle - new Vector2(outline.Corner.Length()));
            max = Vector2.Max(max, outline.Middle + new Vector2(outline.Corner.Length()));
        }

        // The border stays open sea, since it is what the endless rest repeats.
        min = Vector2.Round(min - new Vector2(Reach + 1));
        var extent = Vector2.Round(max + new Vector2(Reach + 1)) - min;
        // Beyond 128 units the texels grow instead of their number: 256 units get texels of 1/4.
        _texel = MathF.Max(FinestTexel, MathF.Max(extent.X, extent.Y) / MostTexels);
        Size = new Int2((int)(extent.X / _texel), (int)(extent.Y / _texel));
        Area = Rect.Between(min, min + ((Vector2)Size * _texel));
        if (_texels.Length < Size.X * Size.Y * 4)
        {
            _texels = new byte[Size.X * Size.Y * 4];
        }

        Array.Fill(_texels, byte.MaxValue);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Stamp(in ShoreOutline outline)
    {
        var radius = outline.Corner.Length();
        var (halfSide, toSide) = float.SinCosPi(1f / outline.Sides);
        Span<Vector2> normals = stackalloc Vector2[outline.Sides];
        for (var i = 0; i < normals.Length; i++)
        {
            // Half a step on from a corner lies the middle of a side, where the normal points.
            var turn = Matrix3x2.CreateRotation(MathF.Tau * (i + 0.5f) / normals.Length);
            normals[i] = Vector2.Transform(outline.Corner / radius, turn);
        }

        var from = Vector2.Max((outline.Middle - new Vector2(radius + Reach) - Area.Min) / _texel, Vector2.Zero);
        var to = Vector2.Min((outline.Middle + new Vector2(radius + Reach) - Area.Min) / _texel, Size);
        var origin = Area.Min + new Vector2(_texel / 2) - outline.Middle;
        for (var y = (int)from.Y; y < (int)to.Y; y++)
        {
            for (var x = (int)from.X; x < (int)to.X; x++)
            {
                var point = origin + (new Vector2(x, y) * _texel);
                var distance = Distance(point, normals, radius * toSide, radius * halfSide);
                var texel = ((y * Size.X) + x) * 4;
                // The outline itself is stored as 0.2, or 51; 0.3 inside it gives 0, and 1.2
                // outside gives 255.
                Lower(ref _texels[texel + (outline.Submerged ? 1 : 0)], (distance + Inside) / NearRange);
                Lower(ref _texels[texel + 2], (distance / Reach) + (outline.Submerged ? SandbankDepth : 0));
            }
        }
    }

    /// <summary>
    /// The stored byte is the upper limit, so where outlines overlap the lowest level stays,
    /// whatever their order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Lower(ref byte stored, float level) =>
        stored = (byte)Math.Clamp((int)((level * byte.MaxValue) + 0.5f), 0, stored);

    /// <summary>
    /// The largest projection on a normal picks the side that the point faces. Beyond that side's
    /// end the corner is nearest: for a square from -1 to 1, the point (4, 5) is 4 past the side
    /// and 3 past the corner, so 5 away. Inside, the result is negative.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Distance(Vector2 point, ReadOnlySpan<Vector2> normals, float toSide, float halfSide)
    {
        var outward = 0f;
        foreach (var normal in normals)
        {
            outward = float.MaxNative(outward, (point.X * normal.X) + (point.Y * normal.Y));
        }

        var pastCorner = MathF.Sqrt(float.MaxNative(point.LengthSquared() - (outward * outward), 0)) - halfSide;
        return pastCorner > 0 ? new Vector2(outward - toSide, pastCorner).Length() : outward - toSide;
    }
}
