/*
 * Tests weighted draws and uniform choice from a list, both fed by the random numbers of a started
 * test engine.
 */
namespace Kestrova.Core.Tests;

public sealed class ChanceTests
{
    [Fact]
    public void Values_win_in_proportion_to_their_odds()
    {
        using var test = TestEngine.Start();
        var odds = new OddsRandomizer<char>();
        Faults.AssertInvalid("Unexpected algorithm issue. Odds record = ", () => odds.Randomize());
        odds.AddOdds('a', 1);
        odds.AddOdds('x', 0);
        odds.AddOdds('b', 3);

        var draws = Enumerable.Range(0, 4000).Select(_ => odds.Randomize()).ToList();

        // Odds of 1, 0 and 3 give 'b' three draws in four, about 3000 of 4000, and 'x' none.
        Assert.DoesNotContain('x', draws);
        Assert.InRange(draws.Count(draw => draw == 'b'), 2900, 3100);
    }

    [Fact]
    public void Choosing_reaches_every_item_and_draws_no_number_when_there_is_no_choice()
    {
        using var test = TestEngine.Start();
        string[] items = ["a", "b", "c"];

        Assert.Null(items[..0].Select());
        Assert.Equal("a", items[..1].Select());
        // The engine's next number equals the first of a fresh generator with seed 1, so neither
        // choice above used one up.
        Assert.Equal(new SeededRandom(1).Fraction(), test.Engine.Random.Fraction());
        Assert.Equal(items, Enumerable.Range(0, 50).Select(_ => items.Select()).Distinct().Order());
    }
}
