/*
 * Plays ParticleBurst effects and reads the particles that the engine's Stage holds after
 * stepping. The tests cover a single burst, an effect that destroys itself, and a loop. Expected
 * counts and times come from the Effects text.
 */
namespace Kestrova.Engine.Tests;

public sealed class ParticleBurstTests
{
    private const string Effects = """
        Model Chip: [box: {}]
        Firework:
          components:
            ParticleBurst: { mesh: Chip, count: 3, speed: 0, gravity: 0, playOnEnable: true, destroyWhenDone: true }
          children:
            Smoke: { components: { ParticleBurst: { mesh: Chip, count: 2, lifetime: 2, playOnEnable: true } } }
        Scene Yard:
          children:
            Chips:
              at: [7, 0, 0]
              components: { ParticleBurst: { mesh: Chip, count: 4, spread: 0, speed: 5, gravity: 10 } }
              children: { Dust: { components: { ParticleBurst: { mesh: Chip, count: 1 } } } }
            Motes: { components: { ParticleBurst: { mesh: Chip, count: 10, loop: true } } }
        """;

    [Fact]
    public void A_burst_rises_and_dies_without_using_up_the_games_chance()
    {
        using var test = TestEngine.Start(Effects);
        test.Get<ParticleBurst>("Chips").Play();

        test.Run(0.5f);
        // Playing Chips also plays its child Dust, so 4 and 1 make 5.
        Assert.Equal(5, test.Engine.Stage.Particles.Length);
        // After 0.5 s the height is 5 * 0.5 - 10 * 0.5 * 0.5 / 2 = 1.25, above the X of 7 where
        // Chips stands.
        Assert.InRange(Vector3.Distance(new(7, 1.25f, 0), test.Engine.Stage.Particles[0].Matrix.Translation), 0, 0.06f);

        test.Run(0.6f);
        Assert.Equal(0, test.Engine.Stage.Particles.Length);
        // The engine's next number equals the first from a fresh generator with seed 1, so the
        // bursts drew nothing from it.
        Assert.Equal(new SeededRandom(1).Fraction(), test.Engine.Random.Fraction());
    }

    [Fact]
    public void An_effect_starts_where_it_was_put_and_goes_when_its_last_particle_has()
    {
        using var test = TestEngine.Start(Effects);
        var firework = test.Engine.Content.Template("Firework").Instantiate();
        // Moved after it was created but before a frame has run, so the burst must start from the
        // new place.
        firework.Transform.Position = new Vector3(1, 6, 2);

        test.Step();
        Assert.Equal(new Vector3(1, 6, 2), test.Engine.Stage.Particles[0].Matrix.Translation);

        // The child Smoke lives for 2 s, and the parent has to wait for it although its own
        // particles are shorter-lived.
        Assert.Equal(2, test.RunUntil(() => firework.IsDestroyed), 0.05f);
    }

    [Fact]
    public void A_loop_keeps_its_count_in_the_air_until_it_is_switched_off()
    {
        using var test = TestEngine.Start(Effects);
        var motes = test.Get<ParticleBurst>("Motes");
        motes.Play();

        test.Run(5);
        Assert.InRange(test.Engine.Stage.Particles.Length, 9, 11);

        motes.SceneObject.SetActive(false);
        test.Step();
        Assert.Equal(0, test.Engine.Stage.Particles.Length);
    }
}
