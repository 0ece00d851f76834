/*
 * Drives the walker of the Workshop scene with simulated keys and mouse, and checks where it ends
 * up, how its capsule and eyes change and what it reports about itself. xUnit makes a new instance
 * for each case, so a case starts from a freshly loaded scene and disposes of it afterwards. A
 * test presses keys, steps frames, and then reads the state that those frames left.
 */
namespace Combwick.MapTools.Tests;

public sealed class CharacterMovementTests : IDisposable
{
    private const float TileTop = 0.8f;

    private readonly Workshop _test = new();
    private readonly CharacterMovement _walker;
    private readonly CapsuleMover _capsule;
    private readonly Transform _eyes;

    public CharacterMovementTests()
    {
        _walker = _test.Get<CharacterMovement>();
        _capsule = _test.Get<CapsuleMover>();
        _eyes = _test["Eyes"].Transform;
    }

    /// <summary>
    /// Half the height counts as at least 0.5: crouched, at a height of 0.5, the half would be only
    /// 0.25.
    /// </summary>
    private float Feet => _walker.Transform.Position.Y + _capsule.Center.Y - MathF.Max(_capsule.Height / 2, 0.5f);

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(false, false, 3, 0.05f, 1)]
    [InlineData(true, false, 6, 0.11f, 0.5f)]
    [InlineData(true, true, 1.5f, 0.025f, 1.5f)]
    public void Each_gait_has_its_speed_its_bob_and_its_step_interval(
        bool sprints, bool crouches, float speed, float bob, float interval)
    {
        if (crouches)
        {
            ChangePosture();
        }

        var (start, highest) = (_walker.Transform.Position, 0f);
        _test.Desk.Press(Key.W);
        // Left shift is held in the crouching case too, where the expected speed of 1.5 shows that
        // it has no effect.
        _test.Desk.Press(sprints ? Key.LeftShift : Key.Up);
        for (var frame = 0; frame < 60; frame++)
        {
            _test.Step();
            highest = MathF.Max(highest, _eyes.LocalPosition.Y - 0.6f);
        }

        // The distance stands for the speed because the 60 frames make up one second.
        Assert.Equal(speed, _walker.Transform.Position.Z - start.Z, 0.02f);
        Assert.Equal(bob, highest, 0.002f);
        Assert.Equal((true, interval), (_walker.isMoving, _walker.TimeBetweenSteps));
    }

    [Fact]
    public void The_mouse_turns_the_walker_and_tilts_its_eyes_up_to_their_limits()
    {
        _test.MoveMouse(right: 450, up: 5000);
        Assert.Equal(1, _walker.Transform.Forward.X, 0.001f);
        // A tilt of 80 degrees upwards reads as 280, since the angle is given as 360 - 80.
        Assert.Equal(280, _eyes.LocalRotation.ToAngles().X, 0.01f);

        _test.MoveMouse(right: 0, up: -5000);
        Assert.Equal(80, _eyes.LocalRotation.ToAngles().X, 0.01f);
    }

    [Fact]
    public void In_the_air_it_neither_jumps_nor_crouches_and_it_hangs_there_while_it_cannot_move()
    {
        _test.Tap(Key.Space);
        _test.Run(0.2f);
        _test.Tap(Key.Space);
        _test.Tap(Key.LeftControl);
        var top = Feet;
        Assert.Equal(TileTop + 1.1f, top, 0.1f);

        _walker.CanMove = false;
        _test.Desk.Press(Key.D);
        _test.Run(1);
        Assert.Equal((top, true), (Feet, _walker.isMoving));

        // The key is let go before the walker may move again, so that it drops straight back onto
        // its tile.
        _test.Desk.ReleaseAll();
        _walker.CanMove = true;
        _test.Run(0.4f);
        Assert.Equal(TileTop, Feet, 0.011f);
        Assert.Equal(2, _capsule.Height);
    }

    [Fact]
    public void A_crouch_bars_jumping_and_lasts_as_long_as_there_is_a_ceiling()
    {
        _test.Tap(Key.LeftControl);
        _test.Run(0.1f);
        Assert.InRange(_capsule.Height, 1.2f, 1.5f);
        // This second press comes while the capsule is still shrinking, and the height still ends
        // at 0.5, so it does not turn the crouch round.
        ChangePosture();
        Assert.Equal((0.5f, false, false), (_capsule.Height, _walker.canJump, _walker.canSprint));

        var ceiling = _test.Scene.CreateObject("Ceiling").Add<BoxCollider>();
        ceiling.Transform.Position = _eyes.Position + new Vector3(0, 1.4f, 0);
        ChangePosture();
        Assert.Equal(0.5f, _capsule.Height);

        ceiling.Enabled = false;
        ChangePosture();
        Assert.Equal((2, true, true), (_capsule.Height, _walker.canJump, _walker.canSprint));
        Assert.Equal(TileTop, Feet, 0.011f);
    }

    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(0.1f)]
    public void It_climbs_low_steps_but_no_cliff_and_knows_what_it_stands_on(float frameTime)
    {
        _test.Tap(Key.Space);
        _test.Desk.Press(Key.W);
        _test.Step((int)(3.7f / frameTime), frameTime);
        Assert.Equal(TileTop + 0.6f, Feet, 0.011f);
        Assert.Equal(1, _walker.soundControl);

        _test.Step((int)(2 / frameTime), frameTime);
        _test.Desk.Release(Key.W);
        _test.Desk.Press(Key.S);
        // Four seconds back against two forward would carry it past its turning point, so a Z
        // above 13 means that the cliff stopped it.
        _test.Step((int)(4 / frameTime), frameTime);
        Assert.Equal(0.1f, Feet, 0.011f);
        Assert.True(_walker.Transform.Position.Z > 13);
    }

    private void ChangePosture()
    {
        // The 0.6 seconds let the change of height finish; after 0.1 it is still under way.
        _test.Tap(Key.LeftControl);
        _test.Run(0.6f);
    }
}
