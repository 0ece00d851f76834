/*
 * Checks how CharacterBoosts adds up gains and takes them away again. A boost for None counts for
 * every currency, so wood gets 1 + 2 = 3 and stone 1.
 */
namespace Combwick.Game.Tests;

public sealed class BoostTests
{
    [Fact]
    public void A_boost_for_all_adds_to_one_for_a_single_currency_and_each_is_taken_away_once()
    {
        var boosts = new CharacterBoosts();
        boosts.AddChoppingGain(CurrencyType.None, 1);
        var wood = boosts.AddChoppingGain(CurrencyType.Wood, 2);
        Assert.Equal((3, 1, 0), Gains());

        wood.Dispose();
        // The second Dispose must do nothing, or wood would fall below 1.
        wood.Dispose();
        Assert.Equal((1, 1, 0), Gains());

        (int Wood, int Stone, int Gathered) Gains() => (
            boosts.GetChoppingGain(CurrencyType.Wood),
            boosts.GetChoppingGain(CurrencyType.Stone),
            boosts.GetGatheringGain(CurrencyType.Wood));
    }
}
