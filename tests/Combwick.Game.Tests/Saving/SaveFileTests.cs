/*
 * Checks the text form of a save in both directions. One test reads a full save from disk and
 * writes it back through the persistence provider, expecting the same bytes; the other uses
 * SaveJson alone to see what happens to members that are unknown or absent.
 */
namespace Combwick.Game.Tests;

public sealed class SaveFileTests
{
    /// <summary>
    /// Compared character by character, so it must follow the writer exactly: the order of members,
    /// forms such as 0.0 and 1E-05, and letters and emoji left unescaped. Slot 2 stands before slot
    /// 0 to show that keys keep their order, and the coins have 40 digits, more than a long can
    /// hold. The line breaks are only for reading and are removed, so none may fall inside a value.
    /// </summary>
    private static readonly string EveryKindOfRecord = """
        {"LevelId":"6f1c0a52-3d7e-4b19-9a40-c2e85b7d1f03",
        "Report":{"BoughtFlowersCount":3,"FlowerReplaceTimes":1},
        "Profile":{"CurrencyBalance":{"Wood":"0","Coins":"1234567890123456789012345678901234567890"}},
        "Tutorial":{"LevelNumber":1,"ActiveStepIndex":-1,"Completed":true},
        "Settings":{"EnableMusic":false,"EnableSoundEffects":true,"EnableVibrations":false},
        "Characters":{"keeper":{"TransformState":{"Position":{"X":1.5,"Y":0.0,"Z":-12.25},
        "Rotation":{"X":0.0,"Y":0.70710677,"Z":0.0,"W":1E-05}},
        "Inventory":{"Items":[{"TypeId":"Flower","Id":"Gänseblümchen <🐝> \"+\" \\","Count":2}],
        "StackedItems":[{"TypeId":"Honey Jar","Id":null,"Count":1}]}},
        "helper":{"TransformState":null,"Inventory":{"Items":[],"StackedItems":[]}}},
        "Hives":{"hive":{"BuildStage":2,"Level":3,"Jars":[5.0,7.5]}},
        "UpgradeShops":{"shop":{"UnlockedUpgradeIds":["boots","axe"]}},
        "Purchasables":{"gate":{"IsPurchased":false,"PaidAmounts":{"SuperflowerPollen":"4","Coins":"40"}},
        "bridge":{"IsPurchased":true,"PaidAmounts":{}}},
        "Superflowers":{"bloom":{"CooldownRemainingTime":2.0}},
        "Gardens":{"garden":{"SlotFlowerMap":{"2":"Daisy","0":"Clover"},"ActivatedByBees":true}},
        "LastSavedAt":"2026-03-04T05:06:07.089Z","IntVersion":1}
        """.ReplaceLineEndings("");

    [Fact]
    public async Task A_save_written_by_hand_is_read_and_written_back_byte_for_byte()
    {
        using var game = TestGame.Launch(save: EveryKindOfRecord);
        var original = File.ReadAllBytes(game.SavePath);
        var file = game.Asset<LocalPersistenceProvider>("SaveFile");

        var state = await file.LoadStateAsync();
        // With the old file gone, the bytes compared below can only come from the save that
        // follows.
        File.Delete(game.SavePath);
        await file.SaveStateAsync(state!);

        Assert.Equal(EveryKindOfRecord, state!.ToString());
        Assert.Equal(original, File.ReadAllBytes(game.SavePath));
        Assert.Equal("40", state.Purchasables["gate"].PaidAmounts["Coins"]);
    }

    [Fact]
    public void Unknown_members_are_passed_over_and_absent_ones_keep_their_defaults()
    {
        var complete = SaveText.With("""{"Settings":{"EnableMusic":false}}""");
        // Dropping the opening brace of the complete save lets an unknown member be put in front
        // of the rest.
        var state = SaveJson.Deserialize<GameStateData>($"{{\"Weather\":[1],{complete[1..]}")!;
        var bare = SaveJson.Deserialize<GameStateData>("""{"Profile":{},"Hives":{"h":{"Level":2}}}""")!;

        Assert.Equal(complete, state.ToString());
        Assert.Equal(
            (true, true, true),
            (bare.Settings.EnableMusic, bare.Settings.EnableSoundEffects, bare.Settings.EnableVibrations));
        Assert.Equal((0, 2, 0), (bare.Hives["h"].BuildStage, bare.Hives["h"].Level, bare.Hives["h"].Jars.Count));
        Assert.Empty(bare.Profile.CurrencyBalance);
    }
}
