/*
 * Checks chopping from the swing of the axe to the wood in the wallet. Lawn sets up a small level
 * around the given objects, the player walks or is steered to the target, and chopping then starts
 * by itself. Listeners on OnChopped and the animation events record what happened, while RunUntil
 * moves game time on to the next moment of interest and returns the seconds it took.
 */
namespace Combwick.Game.Tests;

public sealed class ChoppingTests
{
    /// <summary>
    /// The numbers are picked to divide unevenly: 25 wood over 10 chops is 2 each, and the last
    /// chop gives what is left, 25 - 9 * 2 = 7.
    /// </summary>
    private const string Tree = """
        Tree:
          template: Tree
          cell: [1, 3]
          components:
            TreeObject: { resourceCapacity: 25, totalChopsCount: 10, choppingCooldown: 0.5, regrowCooldown: 5 }
        """;

    [Fact]
    public void Beside_a_tree_the_axe_comes_out_fells_it_and_goes_away_until_it_has_grown_back()
    {
        using var game = Lawn.Play(Tree);
        var (tree, axe, animator) = (game.Get<TreeObject>(), game["Hand/Axe"], game.Get<Animator>("Player/Model"));
        var (gains, pops) = (new List<(int Wood, int Segments)>(), 0);
        game.Engine.App.HapticPopRequested += () => pops++;
        // The segments are counted inside the callback, so each entry shows the tree as it stands
        // when that chop is announced.
        tree.OnChopped.Add((_, _, amount) => gains.Add((amount, Standing(tree))));

        game.WalkTo("Tree");
        game.RunUntil(() => gains.Count == 1);
        Assert.Equal((Vector3.One, 0.6f), (axe.Transform.LocalScale, animator.GetLayerWeight(1)));
        Assert.Equal(["+ 2"], game.Gains());
        Assert.True(game.Get<AudioSource>("Tree").IsPlaying);

        game.RunUntil(() => !tree.IsChoppable);
        game.Run(seconds: 1);
        // The second numbers match four segments times the share of chops left, rounded up. After
        // seven chops that is 4 * 3 / 10 = 1.2, so 2 still stand, and the tree is bare only after
        // the tenth.
        Assert.Equal([(2, 4), (2, 4), (2, 3), (2, 3), (2, 2), (2, 2), (2, 2), (2, 1), (2, 1), (7, 0)], gains);
        Assert.Equal((25, 10), ((int)game.Wallet[CurrencyType.Wood], pops));
        Assert.Equal((false, 0), (axe.IsActive, animator.GetLayerWeight(1)));

        // The regrowth takes 5 seconds, and one of them has already passed while the axe was put
        // away.
        Assert.Equal(4, game.RunUntil(() => tree.IsChoppable), 0.05);
        game.Run(seconds: 0.6f);
        Assert.Equal((true, 4), (axe.IsActive, Standing(tree)));
    }

    [Theory]
    [InlineData("Tree", 1)]
    [InlineData("Tree", 0.8f)]
    [InlineData("Rock", 1.15f)]
    public void Every_swing_hits_whichever_way_the_beekeeper_faces(string template, float scale)
    {
        using var game = Lawn.Play($"Target: {{ template: {template}, cell: [1, 3], scale: {scale} }}");
        var (target, player) = (game.Get<Choppable>(), game["Player"].Transform);
        var (swings, hits) = (0, 0);
        // One unit per chop and 100 chops, so the target outlasts the twelve swings below and does
        // not vanish halfway.
        target.TotalChopsCount = target.ResourceCapacity = 100;
        target.OnChopped.Add((_, _, _) => hits++);
        // A swing is counted when its effect is switched off, that is at its end, when its hit
        // must already have been counted.
        game.Get<CharacterAnimationEvents>().OnAxeEffectChanged.Add(swing => swings += swing.AxeEffectEnabled ? 0 : 1);

        // It stops as far out as the axe appears.
        game.Steer(new Vector2(0.2f, 0));
        game.RunUntil(() => game.PlayerState().IsChopping);
        game.LetGo();
        for (var yaw = 0; yaw < 360; yaw += 30)
        {
            player.Rotation = Rotations.FromYaw(yaw);
            // yaw / 30 is the number of swings finished before this turn, so the loop waits for
            // one more: the first at 0 degrees, the twelfth at 330.
            game.RunUntil(() => swings > yaw / 30, timeout: 1);
            // The yaw stands on both sides only so that a failure shows which way the player
            // faced.
            Assert.Equal((yaw, swings), (yaw, hits));
        }
    }

    [Fact]
    public void Chops_too_close_together_count_once_and_a_boost_adds_to_each_that_counts()
    {
        using var game = Lawn.Play(Tree);
        var tree = game.Get<TreeObject>();
        game.Get<BoostManager>().Character.AddChoppingGain(CurrencyType.Wood, 3);
        game.WalkTo("Tree");
        game.RunUntil(() => tree.ChopsCount == 1);

        game.Run(seconds: 0.3f);
        // 0.3 seconds after the first chop and so within the cooldown of 0.5. The call is ignored
        // without an exception.
        tree.Chop(1, 0);

        // One chop of 2 wood plus the boost of 3.
        Assert.Equal((1, 5), (tree.ChopsCount, (int)game.Wallet[CurrencyType.Wood]));
    }

    [Fact]
    public void Stepping_away_and_straight_back_leaves_the_axe_in_the_hand()
    {
        using var game = Lawn.Play(Tree);
        game.WalkTo("Tree");
        game.Steer(-Vector2.UnitX);
        game.RunUntil(() => !game.PlayerState().IsChopping);

        game.Steer(Vector2.UnitX);
        // The short timeout matters: the return has to come while the axe is still being put away.
        game.RunUntil(() => game.PlayerState().IsChopping, timeout: 0.1f);
        game.LetGo();
        // Gives a putting away that was not called off the time to finish, which would show in the
        // axe's scale.
        game.Run(seconds: 0.25f);

        Assert.Equal((true, Vector3.One), (game["Hand/Axe"].IsActive, game["Hand/Axe"].Transform.LocalScale));
    }

    [Fact]
    public void A_pause_stops_the_chopping_and_a_half_felled_tree_grows_back_meanwhile()
    {
        using var game = Lawn.Play(Tree);
        var tree = game.Get<TreeObject>();
        game.WalkTo("Tree");
        game.RunUntil(() => tree.ChopsCount == 4);

        game.Get<GameManager>().IsPaused = true;

        Assert.False(game.PlayerState().IsChopping);
        // The cooldown of 5 seconds runs on through the pause and counts from the last chop,
        // although the tree was not yet felled.
        Assert.Equal(5, game.RunUntil(() => tree.ChopsCount != 4), 0.05);
        Assert.Equal((0, 25), (tree.ChopsCount, tree.RemainingResourceCount));
    }

    [Theory]
    [InlineData("ChoppingSoundEffects", "Could not find a IChoppable component.")]
    [InlineData("ChoppingVibrationEffects", "Could not find choppable on the same object.")]
    public void An_effect_needs_something_to_be_chopped(string effect, string message)
    {
        // The post starts inactive, so the effect looks for its choppable only when the test
        // switches it on.
        using var game = Lawn.Open($"Post: {{ active: false, components: {{ {effect}: {{}} }} }}");

        game["Post"].SetActive(true);

        Assert.Contains(message, game.TakeErrors()[0]);
        game["Post"].SetActive(false);
        // Takes along whatever switching off reports, so that no error is left over at the end of
        // the test.
        game.TakeErrors();
    }

    private static int Standing(Choppable tree) => tree.Segments.Count(segment => segment.IsActive);
}
