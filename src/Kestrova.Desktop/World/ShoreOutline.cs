namespace Kestrova.Desktop;

/// <summary>A <see cref="Shoreline"/> as seen from above.</summary>
/// <param name="Corner">From the middle to the first corner.</param>
internal readonly record struct ShoreOutline(Vector2 Middle, Vector2 Corner, int Sides, bool Submerged)
{
    public static ShoreOutline Of(Shoreline shoreline)
    {
        ref readonly var world = ref shoreline.Transform.WorldMatrix;
        var corner = world.X.AsVector3().XZ() * shoreline.Radius;
        return new ShoreOutline(world.Translation.XZ(), corner, Math.Max(shoreline.Sides, 3), shoreline.Submerged);
    }
}
