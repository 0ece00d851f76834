namespace Combwick.Play.Tests;

/// <summary>A save with something in every kind of record, made on a shipped island that is nearly finished.</summary>
internal static class LateSave
{
    public static string OnIsland(int index)
    {
        using var game = Shortcuts.StartOnIsland(index);
        var hive = game.Get<HiveObject>();
        game.BuildUp(hiveLevelsLeft: 1);
        game.Get<GameSceneScanner>().Player.Inventory.Add(new FlowerInventoryItem("daisy"));
        game.GiveOfEverything(7);
        game.PutPlayerAt(hive.FindInChildren<ResourceDropPoint>()!);
        game.Run(seconds: 3);

        game.GiveOfEverything(500);
        hive.Require<HiveHoneyProduction>().Produce(120);
        game.PutPlayerAt(hive.CollectionArea);
        game.Run(seconds: 0.5f);
        return game.Save().ToString();
    }
}
