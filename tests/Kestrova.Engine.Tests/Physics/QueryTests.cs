/*
 * Checks sphere overlaps and ray casts against the known sizes of a TestIsland. An overlap returns
 * a count and fills the caller's buffer, while a ray returns its nearest hit or null. Each test
 * builds its own island and disposes of it.
 */
namespace Kestrova.Engine.Tests;

public sealed class QueryTests
{
    [Theory]
    [InlineData(1, 1.54f, 0, true)]
    [InlineData(1, 1.56f, 0, false)]
    [InlineData(1, 0, 1.34f, true)]
    [InlineData(1, 0, 1.36f, false)]
    [InlineData(1, 1.2f, 0.9f, false)]
    [InlineData(2, 3, 0, true)]
    [InlineData(0, 0.5f, 0, false)]
    public void A_probe_finds_a_hexagon_by_its_outline_at_its_present_scale(float scale, float x, float z, bool found)
    {
        using var test = TestIsland.Start("0");
        test.Step();

        // Scaling comes after the frame, so the query must see it without another step. At scale
        // 1, corners lie 1.5 out along x and flat sides 1.299 out along z; the probe adds 0.05, so
        // x = 1.54 touches and 1.56 misses.
        test["Cell"].Transform.LocalScale = new Vector3(scale);

        var count = test.Engine.Physics.OverlapSphere(new Vector3(x, 0, z), 0.05f, new Collider[2], LayerMask.All);
        Assert.Equal(found ? 1 : 0, count);
    }

    [Fact]
    public void An_overlap_respects_layers_finds_triggers_and_fills_no_more_than_its_buffer()
    {
        using var test = TestIsland.StartFlat(3, 3);
        var zone = test.Place("Zone", Vector3.Zero).Require<Collider>();
        var found = new Collider[4];

        // Nine cells are in reach, but the buffer holds four.
        Assert.Equal(4, test.Engine.Physics.OverlapSphere(Vector3.Zero, 20, found, test.Layer("Floor")));
        Assert.Equal(1, test.Engine.Physics.OverlapSphere(Vector3.Zero, 20, found, test.Layer("Zone")));
        Assert.Same(zone, found[0]);

        zone.Enabled = false;
        Assert.Equal(0, test.Engine.Physics.OverlapSphere(Vector3.Zero, 20, found, test.Layer("Zone")));
    }

    [Theory]
    [InlineData(5, 10, "Zone", 4)]
    [InlineData(0.8f, 10, "Cell", 0.8f)]
    [InlineData(5, 3.9f, null, 0)]
    [InlineData(-3, 10, null, 0)]
    public void A_ray_meets_the_first_collider_that_it_does_not_start_in(
        float height, float length, string? name, float distance)
    {
        using var test = TestIsland.Start("0");
        test.Place("Zone", Vector3.Zero);

        // The direction's length of 2 does not affect the distance: from height 5 to the zone's
        // top at 1 is 4. From 0.8 the ray starts inside the zone, so it meets the cell's top at 0.
        var hit = test.Engine.Physics.CastRay(new Ray(new(0, height, 0), new(0, -2, 0)), LayerMask.All, length);

        Assert.Equal(name, hit?.Collider.SceneObject.Name);
        Assert.Equal(distance, hit?.Distance ?? 0, 0.001f);
    }
}
