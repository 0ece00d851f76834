/*
 * Checks tweens of a transform by its value at chosen times, along with eases and curves. The jar
 * starts at the origin with scale 1; a test starts tweens on it, advances the engine by hand and
 * reads the pose, while completion callbacks write to the Journal.
 */
namespace Kestrova.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("Scene Yard: { children: { Jar: {} } }");
    private readonly Transform _jar;

    public TweenTests() => _jar = _test["Jar"].Transform;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_sequence_plays_its_tweens_in_turn_and_loses_no_time_between_them()
    {
        _jar.TweenScale(2, 0.25f).OnComplete(() => Journal.Write("grown"))
            .Then(_jar.TweenScaleY(0, 0.25f).WithEase(Ease.Linear)).OnComplete(() => Journal.Write("flat"));

        _test.Step(3, 0.1f);
        // After 0.3 s the first tween has ended at 0.25, and the 0.05 s left over goes to the
        // second: a fifth of the way from 2 to 0 is 1.6. The second must start from the scale it
        // finds then, not from the 1 at its creation.
        Assert.Equal(1.6f, _jar.LocalScale.Y, 0.001f);

        _test.Step(2, 0.1f);
        Assert.Equal((new Vector3(2, 0, 2), "grown flat"), (_jar.LocalScale, Journal.Take()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_that_is_killed_or_loses_its_target_stays_where_it_is_and_never_completes(bool destroy)
    {
        _jar.TweenScale(3, 1).WithEase(Ease.Linear).OnComplete(() => Journal.Write("done")).Then(_jar.TweenScale(9, 1));
        _test.Run(0.5f);

        Action end = destroy ? _jar.SceneObject.DestroyNow : _jar.KillTweens;
        end();
        _test.Run(2);

        // Halfway from 1 to 3 is 2. The follow-up to 9 must not start either.
        Assert.Equal(2, _jar.LocalScale.X, 0.001f);
        Assert.Equal(("", 0), (Journal.Take(), _test.Engine.Tweens.Count));
    }

    [Fact]
    public void A_jump_arcs_to_its_goal_and_a_shake_ends_where_it_began()
    {
        _jar.TweenJump(new Vector3(4, 2, 0), height: 3, duration: 1);
        _jar.TweenShakeScale(1, strength: 0.5f, vibrato: 10, randomness: 90, harmonic: false);

        _test.Run(0.5f);
        // Half of the rise to 2 is 1, and the arc adds its full height of 3 at the middle.
        Assert.Equal(4, _jar.Position.Y, 0.001f);
        Assert.NotEqual(Vector3.One, _jar.LocalScale);

        _test.Run(0.5f);
        Assert.Equal((new Vector3(4, 2, 0), Vector3.One), (_jar.Position, _jar.LocalScale));
    }

    [Fact]
    public void A_shake_that_starts_during_another_still_ends_at_the_resting_scale()
    {
        _jar.TweenShakeScale(1, strength: 0.5f, vibrato: 10, randomness: 90, harmonic: false);
        _test.Run(0.3f);

        // The scale is off its rest here, so a shake that took it as the resting value would not
        // end at 1.
        _jar.TweenShakeScale(1, strength: 0.5f, vibrato: 10, randomness: 90, harmonic: false);
        _test.Run(1);

        Assert.Equal(Vector3.One, _jar.LocalScale);
    }

    [Fact]
    public void Every_ease_meets_its_ends_without_a_jump()
    {
        Assert.All(Enum.GetValues<Ease>(), ease =>
        {
            // Samples just inside the ends catch an ease that is right only at exactly 0 and 1.
            Assert.Equal(0, ease.Apply(0.0001f), 0.01f);
            Assert.Equal(1, ease.Apply(0.9999f), 0.01f);
        });
    }

    [Fact]
    public void A_curve_passes_through_its_keys_without_overshooting_and_is_flat_beyond_them()
    {
        var curve = new Curve(new(0, 0), new(0.1f, 0.9f), new(0.5f, 1), new(1, 0.2f));

        // Beyond the first and last key, at -1 and 7, the curve holds their values 0 and 0.2.
        Assert.Equal([0, 0.9f, 1, 0.2f], new[] { -1, 0.1f, 0.5f, 7 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1));
        Assert.Equal(0.3f, Curve.Linear.Evaluate(0.3f), 1e-6f);
    }
}
