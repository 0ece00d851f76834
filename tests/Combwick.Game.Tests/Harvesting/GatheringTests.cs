/*
 * Checks gathering at a superflower: the ring that fills, the pollen, the cooldown and what breaks
 * it off. StartGathering walks the player there and waits for the gathering to begin, after which
 * the tests run fixed stretches of game time and read ring, wallet and player state. The expected
 * values follow from the 4 seconds of gathering and 10 of cooldown set in Flower.
 */
namespace Combwick.Game.Tests;

public sealed class GatheringTests
{
    /// <summary>
    /// The PersistentId gives the flower its entry in the save, which the cooldown test picks out
    /// and edits.
    /// </summary>
    private const string Flower = """
        Flower:
          template: Superflower
          cell: [1, 3]
          components:
            PersistentId: 7d0c51c2-55a4-4b0e-9d61-0e6f3a8b2c17
            SuperflowerObject: { gatheringDuration: 4, cooldownDuration: 10 }
        """;

    [Theory]
    [InlineData(0, "+ 10")]
    [InlineData(2, "+ 12")]
    public void Standing_by_a_superflower_fills_a_ring_and_gives_pollen_and_it_grows_back(int gain, string label)
    {
        using var game = Lawn.Play(Flower);
        var (flower, pops) = (game.Get<SuperflowerObject>(), 0);
        game.Engine.App.HapticPopRequested += () => pops++;
        // Set before the gathering starts. The flower gives 10 by itself, so a gain of 2 makes the
        // label "+ 12".
        game.Get<BoostManager>().Character.AddGatheringGain(CurrencyType.SuperflowerPollen, gain);

        StartGathering(game);
        game.Run(seconds: 2);
        Assert.Equal(0.5f, Assert.Single(Rings(game)).Progress, 0.02);
        var clip = game.Asset<AnimationClip>("beekeeper-gather");
        // The clip is sped up or slowed down so that one run of it fills the 4 seconds of
        // gathering.
        Assert.Equal(clip.Length / 4, game.Get<Animator>("Player/Model").GetFloat("Speed Multiplier"));

        // 4.1 seconds in all, just past the end of the gathering.
        game.Run(seconds: 2.1f);
        Assert.Equal((10 + gain, 1), (Pollen(game), pops));
        Assert.Equal([label], game.Gains());
        Assert.Equal(CharacterState.Idle, game.PlayerState().State);

        // Now at 9 seconds. The cooldown began at 4, so 5 of its 10 seconds are over and the ring,
        // which now shows the cooldown, is half full.
        game.Run(seconds: 4.9f);
        Assert.Equal(0.5f, Assert.Single(Rings(game)).Progress, 0.02);
        Assert.Equal(Vector3.Zero, game["Bloom3"].Transform.LocalScale);
        Assert.Throws<InvalidOperationException>(() => flower.Gather(1, 0));

        // At 15.5 seconds the cooldown, over at 14, has let the flower regrow, and the player who
        // never left is gathering again.
        game.Run(seconds: 6.5f);
        Assert.Equal(Vector3.One, game["Bloom3"].Transform.LocalScale);
        Assert.True(flower.IsBeingCollected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_breaks_off_the_gathering_and_leaves_the_flower_ready(bool afterAPause)
    {
        using var game = Lawn.Play(Flower);
        StartGathering(game);
        // One second short of the pollen, so progress is lost if the move counts.
        game.Run(seconds: 3);
        if (afterAPause)
        {
            game.Get<GameManager>().IsPaused = true;
            game.Run(seconds: 2);
            game.PressPlay();
        }

        game.Steer(new Vector2(0, 0.1f));
        // With the 3 seconds before, this passes the 4 that gathering takes. A gathering that went
        // on unseen would have paid out by now.
        game.Run(seconds: 1.5f);

        Assert.Equal(0, Pollen(game));
        Assert.Empty(Rings(game));
        Assert.Equal(CharacterState.Walking, game.PlayerState().State);
        Assert.True(game.Get<SuperflowerObject>() is { IsGatherable: true, IsBeingCollected: false });
        Assert.Equal(0, game.Get<AudioSource>("Flower").Volume);
    }

    [Fact]
    public void A_gathering_beekeeper_leaves_a_tree_alone_that_grows_back_beside_it()
    {
        // The added text opens with an empty line because a raw string has no line break at its
        // end. Without it, Tree would run on from the last line of Flower.
        using var game = Lawn.Play(Flower + """

            Tree: { template: Tree, cell: [1, 3], at: [-1, 0, 0.9], components: { TreeObject: { regrowCooldown: 2 } } }
            """);
        game.WalkTo(game["Flower"].Transform.Position - Vector3.UnitX);
        game.RunUntil(() => game.PlayerState().IsGathering);
        // Read once gathering has begun. The tree was felled before that, and its regrowth of 2
        // seconds ends within the 4 of gathering.
        var wood = game.Wallet[CurrencyType.Wood];

        game.RunUntil(() => Pollen(game) > 0, timeout: 4.1f);

        // Makes sure the case really arose: wood had been chopped and the tree is back within
        // reach.
        Assert.True(wood > 0 && game.Get<TreeObject>().IsChoppable);
        Assert.Equal(wood, game.Wallet[CurrencyType.Wood]);
    }

    /// <summary>
    /// Values outside the range are clamped: -3 becomes 0 and leaves the flower ready, 500 becomes
    /// the full cooldown of 10.
    /// </summary>
    [Theory]
    [InlineData(6, 6)]
    [InlineData(-3, 0)]
    [InlineData(500, 10)]
    public void A_saved_cooldown_goes_on_within_its_limits(float saved, float remaining)
    {
        using var game = Lawn.Open(Flower);
        var (flower, state) = (game.Get<SuperflowerObject>(), game.Save());
        state.Superflowers.Values.Single().CooldownRemainingTime = saved;

        // Only the flower reads the edited state, so nothing else in the level is reloaded.
        flower.LoadState(state);

        Assert.Equal(remaining, game.Save().Superflowers.Values.Single().CooldownRemainingTime, 0.001);
        Assert.Equal(remaining == 0, flower.IsGatherable);
    }

    [Fact]
    public void A_superflower_has_one_gatherer_at_a_time()
    {
        using var game = Lawn.Play(Flower);
        var flower = game.Get<SuperflowerObject>();
        Assert.Equal("Not currently gathering.", Assert.Throws<InvalidOperationException>(flower.EndGathering).Message);

        StartGathering(game);

        var fault = Assert.Throws<InvalidOperationException>(() => flower.BeginGathering(game.Get<Character>()));
        Assert.Equal("Already gathering.", fault.Message);
    }

    private static void StartGathering(TestGame game)
    {
        game.WalkTo("Flower");
        // Gathering starts a moment after the player has arrived, and the range pins that delay
        // down from both sides.
        Assert.InRange(game.RunUntil(() => game.PlayerState().IsGathering), 0.2f, 0.4f);
    }

    private static int Pollen(TestGame game) => (int)game.Wallet[CurrencyType.SuperflowerPollen];

    /// <summary>
    /// Leaves out inactive rings, so an empty list means that none is showing.
    /// </summary>
    private static List<CanvasCircularProgressBar> Rings(TestGame game) =>
        game.All<CanvasCircularProgressBar>(includeInactive: false);
}
