/*
 * Runs loose coins through the physics: a throw that must bounce and settle, motion under
 * acceleration and gravity, and a crowd that must not allocate. Each test sets a Body's state on a
 * TestIsland, advances frames by hand and then reads the outcome.
 */
namespace Kestrova.Engine.Tests;

public sealed class TumblingTests
{
    [Theory]
    [InlineData(1 / 240f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.1f, 0)]
    public void A_thrown_coin_bounces_and_comes_to_lie_on_the_ground(float frameTime, float scale)
    {
        using var test = TestIsland.StartFlat(5, 3);
        var coin = test.Place("Coin", new Vector3(0, 2, 2.6f)).Require<Body>();
        coin.Transform.LocalScale = new Vector3(scale);
        (coin.Velocity, coin.AngularVelocity) = (new Vector3(3, -15, 0), new Vector3(0, 0, 5));
        var bounced = false;

        for (var time = 0f; time < 5; time += frameTime)
        {
            test.Step(1, frameTime);
            bounced |= coin.Velocity.Y > 2;
            // At scale 1 the centre may sink to 0.145, which is 0.005 into the ground for a radius
            // of 0.15. At scale 0 it must still stay above the surface.
            Assert.True(coin.Transform.Position.Y > (0.14f * scale) + 0.005f);
        }

        Assert.True(bounced);
        Assert.InRange(coin.Transform.Position.Y, 0, 0.151f);
        Assert.InRange(coin.Velocity.Length(), 0, 0.01f);
        Assert.NotEqual(Quaternion.Identity, coin.Transform.Rotation);
    }

    [Fact]
    public void An_acceleration_lasts_one_step_and_a_weightless_or_kinematic_coin_goes_where_it_is_put()
    {
        using var test = TestIsland.Start("0");
        var coin = test.Place("Coin", new Vector3(0, 5, 0)).Require<Body>();
        var halfBuried = new Vector3(0, 0.05f, 0);

        coin.Accelerate(new Vector3(10, 0, 0));
        test.Step(2, 0.1f);
        // An acceleration of 10 over one step of 0.1 s gives a speed of 1; lasting both steps, it
        // would give 2.
        Assert.Equal(1, coin.Velocity.X, 0.001f);
        Assert.Equal(5 - (9.81f * 0.2f * 0.2f / 2), coin.Transform.Position.Y, 0.001f);

        coin.IsKinematic = true;
        coin.Transform.Position = halfBuried;
        test.Step(5);
        (coin.IsKinematic, coin.UsesGravity) = (false, false);
        test.Step(5);
        // The centre is 0.05 above ground with a radius of 0.15, so the coin overlaps the cell,
        // yet contact must not push it out.
        Assert.Equal(halfBuried, coin.Transform.Position);
    }

    [Fact]
    public void A_shower_of_coins_around_a_walking_character_allocates_nothing()
    {
        using var test = TestIsland.StartFlat(11, 10);
        test.Place("Trunk", new Vector3(4, 0, 5.1f));
        test.Place("Player", new Vector3(0, 0, 5)).Require<Stroller>().Velocity = new Vector3(3, 0, 0);
        for (var i = 0; i < 60; i++)
        {
            test.Place("Coin", new Vector3(10, 0.2f, 10)).Require<Body>().Velocity = new(i % 7, 4, i % 5);
        }

        // Three seconds of warm-up keep one-time allocations out of the count.
        test.Run(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.Run(2);

        // Over 120 frames this leaves under nine bytes a frame, less than one object, so an
        // allocation in every frame fails the test.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }
}
