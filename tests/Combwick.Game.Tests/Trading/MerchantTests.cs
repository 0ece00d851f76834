/*
 * Checks what a merchant pays for a delivered jar and how the coin particles fly to the seller.
 * The first test raises the delivery point's event directly, so no walking or jar flight comes
 * into the result; the second drives the drop effect alone and records each landing.
 */
namespace Combwick.Game.Tests;

public class MerchantTests
{
    /// <summary>
    /// A jar of 10 at rate 2.5 pays 25 but shows only 10 coins, the maximum set below; at 0.15 the
    /// 1.5 is cut to 1. Wood pays nothing, and the helper's sale pays without particles.
    /// </summary>
    [Theory]
    [InlineData("Player", 2.5f, CurrencyType.Honey, 25, 10)]
    [InlineData("Player", 0.15f, CurrencyType.Honey, 1, 1)]
    [InlineData("Player", 1, CurrencyType.Wood, 0, 0)]
    [InlineData("Helper", 1, CurrencyType.Honey, 10, 0)]
    public void A_jar_brings_its_worth_in_whole_coins_at_once_and_only_the_player_sees_them_fly(
        string seller, float rate, CurrencyType content, int coins, int flying)
    {
        using var game = Apiary.Start();
        var merchant = game.Get<ResourceMerchant>();
        (merchant.ConversionRate, merchant.OutputDropMaxCount, merchant.OutputDropInterval) = (rate, 10, 0);
        var jar = game.Get<HiveHoneyStacker>().CreateAndPushJar(10);
        jar.Currency = content;

        merchant.DeliveryPoint.OnConsume.Invoke(jar.SceneObject, game.BackOf(seller));

        Assert.Equal((coins, flying), ((int)game.Coins, game.All<CurrencyParticle>().Count));
    }

    [Fact]
    public void Coins_set_out_one_after_the_other_and_follow_a_seller_who_walks_on()
    {
        using var game = Apiary.Start();
        var (effect, target) = (game.Get<CurrencyDropEffect>("Merchant"), game["Player"].Transform);
        List<(double Time, float Miss)> arrivals = [];
        // The player keeps walking during the flight, so a coin aimed at his place at the start
        // would miss.
        game.Steer(Vector2.UnitY);

        effect.PlayContinuous(CurrencyType.Coins, count: 3, interval: -1, coin =>
        {
            coin.MagnetTarget = target;
            coin.Trigger(
                landed => arrivals.Add((game.Engine.Clock.Now, Vector3.Distance(landed.Position, target.Position))),
                coin.Transform);
        });
        game.Run(seconds: 3);
        effect.PlayContinuous(Vector3.Zero, CurrencyType.Coins, count: 3, interval: 0);
        game.Run(seconds: 3);

        // Six coins were asked for in two rounds but three particles exist, so those that landed
        // are reused or gone.
        Assert.Equal((3, 3), (arrivals.Count, game.All<CurrencyParticle>().Count));
        // Three coins have two gaps between them, so they set out about 0.1 seconds apart.
        Assert.Equal(0.2, arrivals[2].Time - arrivals[0].Time, tolerance: 0.04);
        Assert.All(arrivals, arrival => Assert.InRange(arrival.Miss, 0, 0.001f));
        Assert.All(game.All<CurrencyParticle>(), coin => Assert.Equal(Vector3.Zero, coin.Transform.Position));
    }
}
