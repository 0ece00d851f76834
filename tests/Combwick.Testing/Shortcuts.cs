namespace Combwick.Testing;

/// <summary>Brings a game to a late moment without playing up to it.</summary>
public static class Shortcuts
{
    /// <summary>How many islands the game is shipped with.</summary>
    public static int IslandCount
    {
        get
        {
            using var game = TestGame.Launch();
            return game.Services.Levels.LevelsCount;
        }
    }

    /// <summary>Starts a shipped island afresh and presses Play.</summary>
    public static TestGame StartOnIsland(int index)
    {
        var game = TestGame.Start();
        if (index > 0)
        {
            var arrival = game.Services.Levels.StartLevel(game.Services.Levels[index]);
            game.RunUntil(() => arrival.IsCompleted);
        }

        game.PressPlay();
        return game;
    }

    /// <summary>Makes the next purchase of an area or a hive without taking anything from the wallet.</summary>
    public static void Grant(this TestGame game, string path) => Grant(game.Get<PurchasableComponent>(path));

    /// <summary>Grants all land and upgrades and builds every hive, and plants every slot.</summary>
    /// <param name="hiveLevelsLeft">How many levels of each hive remain to be bought.</param>
    public static void BuildUp(this TestGame game, int hiveLevelsLeft = 0)
    {
        game.All<LockedArea>().ForEach(Grant);
        game.All<ShopUpgradeBase>().ForEach(upgrade => upgrade.IsApplied = true);
        foreach (var hive in game.All<HiveObject>())
        {
            while (!hive.IsBuilt || hive.Upgradable.Level < hive.Upgradable.MaxLevel - hiveLevelsLeft)
            {
                Grant(hive);
            }
        }

        var flowers = game.Services.Flower.Flowers.Where(flower => flower.Purchasable).ToList();
        foreach (var (index, slot) in game.All<GardenCellObject>().Index())
        {
            slot.Replace(flowers[index % flowers.Count]);
        }
    }

    public static void GiveOfEverything(this TestGame game, int amount)
    {
        foreach (var config in game.Wallet.Currencies.Where(config => config.Currency != CurrencyType.Honey))
        {
            game.Wallet.AddBalance(config.Currency, amount);
        }
    }

    public static void PutPlayerAt(this TestGame game, string path) => game.PutPlayerAt(game[path].Transform);

    /// <summary>Sets the beekeeper down there, and runs the frame in which that is noticed.</summary>
    public static void PutPlayerAt(this TestGame game, SceneComponent place)
    {
        game.Get<GameSceneScanner>().Player.Transform.Position = place.Transform.Position;
        game.Step();
    }

    /// <summary>Makes the next purchase of the thing's purchasable without taking anything from the wallet.</summary>
    public static void Grant(SceneComponent thing)
    {
        var purchasable = thing.Require<PurchasableComponent>();
        purchasable.ClearRequirements();
        purchasable.Purchase();
    }
}
