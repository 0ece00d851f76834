/*
 * Checks that a load which fails ends play, tells the player why, logs a line for the developer
 * and leaves the save as it was. The theory data pairs each fault with both texts: one set damages
 * a small hand-written save through Damaged, the other edits a save taken from the shipped island.
 * PlayUntilItEnds steps the game and gathers its errors, and AssertPlayEnds compares these, the
 * screen, the file and the exit code. Faults in the level content take a separate path, with a
 * different hint on screen and no mention of the save.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Combwick.Game.Tests;

public sealed class FailedLoadTests
{
    /// <summary>
    /// This id joins CoveWithAGate to the payments recorded in the saves; the two must stay equal
    /// for a payment to reach the gate.
    /// </summary>
    private const string Gate = "0b7c1f6e-5a24-4c83-9d10-e4f2a6b8c001";
    /// <summary>
    /// The ids of the hive, garden and beekeeper must be those of the shipped island, because the
    /// expected messages name them.
    /// </summary>
    private const string Hive = "91a7d60c-d513-4f39-9e3a-7dcb1859c5eb";
    private const string Garden = "c720d4f5-fc3c-47a6-a336-fa0336f965cb";
    private const string Beekeeper = "0b6e3f0e-5c1d-4f7a-8d52-9a41c7e2b630";
    /// <summary>
    /// The constants come in pairs for the same fault: NoVersion is what the player reads,
    /// Migration what the developer's error says.
    /// </summary>
    private const string NoVersion = "The save names no version of the game, so it cannot be read.";
    private const string Migration = "Migrating save file from version 0 to 1 is not supported.";
    private const string Newer = "The save comes from a newer version of the game, so this one cannot read it.";

    private static readonly string Cove = BareLevel.Named("Cove");

    /// <summary>
    /// The gate saves its state, which gives the payments recorded under its id an object to load
    /// into.
    /// </summary>
    private static readonly string CoveWithAGate = BareLevel.Named(
        "Cove",
        $"Gate: {{ components: {{ PersistentId: {Gate}, PurchasableComponent: {{ saveState: true }} }} }}");

    /// <summary>The level, the save, what the player reads and what the developer's error says.</summary>
    public static TheoryData<string, string, string, string> SavesThatCannotBeLoaded
    {
        get
        {
            // A missing version is treated like version 0, and it is reported first: the empty
            // object names no level either, yet the version is what is told. Likewise a version 2
            // save with unfamiliar members is called newer, not damaged. The amounts "+5", " 5\n"
            // and "5 " are forms that .NET's integer parsing accepts by default, so they show that
            // the game is stricter. The Wood amount is a 1 with 2046 zeros, 2047 digits in all and
            // so one over the limit.
            var cases = new TheoryData<string, string, string, string>
            {
                { Cove, Damaged("\"IntVersion\":0"), NoVersion, Migration },
                { Cove, """{"LevelId":"Cove"}""", NoVersion, Migration },
                { Cove, "{}", NoVersion, Migration },
                {
                    Cove, Damaged("\"IntVersion\":2"), Newer,
                    "The save comes from a newer version of the game (save version 2; this version reads up to 1)."
                },
                {
                    Cove, """{"Island":"Cove","Wallet":{},"IntVersion":2}""", Newer,
                    "The save comes from a newer version of the game (save version 2; this version reads up to 1)."
                },
                {
                    Cove, Damaged("\"LevelId\":\"Atlantis\""),
                    "The save is of an island 'Atlantis' that this game does not have.",
                    "Could not find a level with ID 'Atlantis'."
                },
                {
                    Cove, Damaged("\"LevelId\":\"\""),
                    "The save does not say which island it is of.", "Could not find a level with ID ''."
                },
                {
                    Cove, Damaged("\"Settings\":null"),
                    "The save has an empty entry at 'Settings', where a record belongs.",
                    "The saved record 'Settings' is null."
                },
                {
                    Cove, Damaged("""  "Hives":{"h":null}"""),
                    "The save has an empty entry at 'Hives/h', where a record belongs.",
                    "The saved record 'Hives/h' is null."
                },
                {
                    Cove,
                    Damaged("""  "Characters":{"c":{"Inventory":{"Items":[null],"StackedItems":[]}}}"""),
                    "The save has an empty entry at 'Characters/c/Inventory/Items/0', where a record belongs.",
                    "The saved record 'Characters/c/Inventory/Items/0' is null."
                },
                { Cove, Balance("coins", "1"), InBalance("coins"), "There is no currency 'coins'." },
                { Cove, Balance("1", "1"), InBalance("1"), "There is no currency '1'." },
                {
                    Cove, Balance("Coins", "-1"),
                    "The save gives the Coins balance as -1, but a balance cannot be below 0.",
                    "The Coins balance cannot be negative."
                },
                { Cove, Balance("Coins", "1K"), NotWhole("1K"), "The saved amount '1K' is not a whole number." },
                { Cove, Balance("Coins", "+5"), NotWhole("+5"), "The saved amount '+5' is not a whole number." },
                { Cove, Balance("Coins", " 5\n"), NotWhole(" 5\n"), "The saved amount ' 5\n' is not a whole number." },
                { Cove, Balance("Coins", "5 "), NotWhole("5 "), "The saved amount '5 ' is not a whole number." },
                { Cove, Balance("Coins", "1.0"), NotWhole("1.0"), "The saved amount '1.0' is not a whole number." },
                {
                    Cove, Balance("Wood", $"1{new string('0', 2046)}"),
                    "The save gives the Wood balance in more than 2046 digits, more than the game can count.",
                    "A saved amount has more than 2046 digits."
                },
            };
            // A number, a name with a space before it and a comma-separated list are all forms
            // that Enum.Parse accepts, so these keys show that only the exact name of a currency
            // will do.
            foreach (var key in (string[])["superflowerpollen", " SuperflowerPollen", "3", "Coins, Wood", "Gold"])
            {
                // The spaces between the closing braces are needed: in a raw string with two
                // dollar signs, two closing braces in a row cannot stand as plain text.
                cases.Add(
                    CoveWithAGate,
                    Damaged($$"""  "Purchasables":{"{{Gate}}":{"PaidAmounts":{"{{key}}":"4"} } }"""),
                    $"The save has a payment towards {Gate} in '{key}', which is no currency of the game.",
                    NoCurrency(key));
            }

            return cases;
        }
    }

    /// <summary>What is found in the island's own save, what it is changed to, and what each side reads.</summary>
    public static TheoryData<string, string, string, string> IslandSavesThatCannotBeLoaded => new()
    {
        {
            @"(""Level"":)1", "${1}0",
            $"The hive {Hive} has level 0, but levels start at 1.",
            "value ('0') must be greater than or equal to '1'."
        },
        {
            @"(""Level"":)1", "${1}99",
            $"The hive {Hive} has level 99, but it goes no higher than 3.",
            "value ('99') must be less than or equal to '3'."
        },
        {
            @"(""BuildStage"":)\d+", "${1}-1",
            $"The hive {Hive} is at build stage -1, but stages start at 0.",
            "value ('-1') must be a non-negative value."
        },
        {
            @"""Jars"":\[[^\]]*\]", List("Jars", Enumerable.Repeat("5.0", 19)),
            $"The hive {Hive} has a pile of 19 jars, but it holds no more than 18.",
            $"The saved record 'Hives/{Hive}/Jars' holds 19 jars; the hive holds no more than 18."
        },
        {
            @"""StackedItems"":\[\]", List("StackedItems", Enumerable.Repeat(JarOnTheBack, 17)),
            $"The character {Beekeeper} carries 17 things on its back, but a back holds no more than 16.",
            $"The saved record 'Characters/{Beekeeper}/Inventory/StackedItems' holds 17 items; " +
            "a back holds no more than 16."
        },
        {
            @"""StackedItems"":\[\]", List("StackedItems", """{"TypeId":"Honey","Id":null,"Count":1}"""),
            $"The character {Beekeeper} carries 'Honey' on its back, but nothing of that name can be carried.",
            "The given key 'Honey' was not present in the dictionary."
        },
        {
            @"""Items"":\[\]", List("Items", """{"TypeId":"Pebble","Id":null,"Count":1}"""),
            $"The character {Beekeeper} has 'Pebble' in its inventory, but the game has no such thing.",
            "Unrecognized type ID 'Pebble'."
        },
        {
            @"""Items"":\[\]", List("Items", """{"TypeId":"Flower","Id":"triffid","Count":1}"""),
            $"The character {Beekeeper} has the flower 'triffid' in its inventory, but the game has no such flower.",
            "Could not find the config for flower 'triffid'."
        },
        {
            @"""Items"":\[\]", List("Items", """{"TypeId":"Flower","Id":"daisy","Count":0}"""),
            $"The character {Beekeeper} has a 'Flower' with a count of 0 in its inventory, but counts start at 1.",
            "The item has a count of zero."
        },
        {
            @"(SlotFlowerMap"":\{""0"":"")\w+", "${1}triffid",
            $"The garden {Garden} has the flower 'triffid' in slot 0, but the game has no such flower.",
            "Could not find the config for flower 'triffid'."
        },
        {
            @"(SlotFlowerMap"":\{""0"":)""\w+""", "${1}null",
            $"The garden {Garden} has the flower '' in slot 0, but the game has no such flower.",
            "Could not find the config for flower ''."
        },
        {
            @"(SlotFlowerMap"":\{"")0", "${1}9",
            $"The garden {Garden} has a flower in slot 9, but its slots run from 0 to 3.",
            $"The garden '{Garden}' has no slot 9."
        },
    };

    /// <summary>
    /// A jar is a thing that can be carried on the back, so in the case with 17 of them only the
    /// count is at fault.
    /// </summary>
    private static string JarOnTheBack => """{"TypeId":"HoneyJar","Id":null,"Count":1}""";

    /// <summary>
    /// Writes one JSON member, so that "Jars" with two items of 5.0 gives "Jars":[5.0,5.0]. The
    /// result serves as a regex replacement, where a dollar sign would have a special meaning, so
    /// the items must hold none.
    /// </summary>
    private static string List(string name, params IEnumerable<string> items) =>
        $"\"{name}\":[{string.Join(",", items)}]";

    [Theory]
    [MemberData(nameof(SavesThatCannotBeLoaded))]
    public void A_save_that_cannot_be_loaded_ends_play_says_why_and_stays_as_it_is(
        string level, string save, string sentence, string developer)
    {
        using var game = TestGame.Launch(level, save: save);
        // Taken after the launch has put the save in place and before the first frame. A folder's
        // time changes when entries come or go, so an equal time afterwards shows that not even a
        // temporary file was made and removed.
        var folderTime = Directory.GetLastWriteTimeUtc(game.DataDirectory);

        AssertPlayEnds(game, sentence, [sentence, developer], save);
        AssertNothingWrittenBesideTheSave(game);
        Assert.Equal(folderTime, Directory.GetLastWriteTimeUtc(game.DataDirectory));
    }

    [Fact]
    public void A_full_disk_ends_play_before_anything_is_written_and_leaves_even_the_folders_time()
    {
        using var game = TestGame.Launch(Cove);
        using var disk = new SmallDisk(game.DataDirectory, kilobytes: 64);
        var save = Damaged("\"Report\":{}");
        // The save is written once the small disk exists and before it is filled, as there is no
        // room for it later.
        File.WriteAllText(game.SavePath, save);
        disk.Fill();
        // Read only after the disk is full, since filling it adds a file to the folder and so
        // changes the time.
        var folderTime = Directory.GetLastWriteTimeUtc(game.DataDirectory);

        var sentence = $"The game cannot be saved to {game.SavePath}: no space left on device.";
        // Here the player and the developer get the same sentence. The save itself is not
        // complained of; the lack of space is the only reason given.
        AssertPlayEnds(game, sentence, [sentence], save);
        Assert.Equal(folderTime, Directory.GetLastWriteTimeUtc(game.DataDirectory));
    }

    [Fact]
    public void On_a_disk_with_room_for_one_save_the_ids_and_logs_give_way_to_it()
    {
        using var game = TestGame.Launch(Cove);
        Directory.CreateDirectory(game.DataDirectory);
        using var disk = new SmallDisk(game.DataDirectory, kilobytes: 64);
        // Leaves 4096 bytes free. After a second of play the save must have got through, and the
        // last check finds no other file beside it but the filler.
        disk.Fill(bytesLeft: 4096);
        game.Boot();
        game.Run(seconds: 1);

        Assert.Equal(1, game.Save().IntVersion);
        Assert.Equal([game.SavePath], Directory.GetFiles(game.DataDirectory).Where(file => !file.EndsWith("filler")));
    }

    /// <summary>Only the first of the records that match is damaged, so that it is the one that is told.</summary>
    [Theory]
    [MemberData(nameof(IslandSavesThatCannotBeLoaded))]
    public void A_save_that_the_shipped_island_refuses_halfway_ends_play_and_says_why(
        string sound, string damage, string sentence, string developer)
    {
        // A first game on the shipped island supplies a sound save with its real ids, and the
        // second game is launched with the damaged copy.
        using var played = TestGame.Start();
        // The damage is a replacement pattern: "${1}0" means the first group followed by a 0,
        // whereas "$10" could be read as group 10. A pattern that matches nothing leaves the save
        // sound, and the test then fails because play does not end.
        var save = new Regex(sound).Replace(played.Save().ToString(), damage, 1);
        using var game = TestGame.Launch(save: save);

        AssertPlayEnds(game, sentence, [sentence, developer], save);
        AssertNothingWrittenBesideTheSave(game);
    }

    [Fact]
    public void A_next_level_that_cannot_be_loaded_ends_play_and_leaves_the_last_save()
    {
        // Cove loads normally. Ridge holds a sign whose state throws on loading, so the fault
        // appears only on moving to the next level.
        using var game = TestGame.Start(
            Cove + BareLevel.Named("Ridge", "Sign: { components: { RefusesItsState: {} } }"));
        game.Save();

        game.Get<LevelManager>().ProceedToNextLevel();

        // The exception's own text goes to the console only, and the player gets a general
        // sentence. SaveText is read as an argument, before any further frame is played, so it is
        // the earlier save that the file is compared with.
        AssertPlayEnds(
            game,
            "The game ran into a fault of its own while it was loading your save.",
            ["InvalidDataException: This state will not do."],
            game.SaveText);
    }

    /// <summary>
    /// The save is of Cove, so the cases with a fault in Ridge show that levels which are not being
    /// entered are checked at the start too.
    /// </summary>
    [Theory]
    [InlineData("Cove", "Sign: { template: Missing }", "there is no template 'Missing'")]
    [InlineData("Ridge", "Sign: { template: Missing }", "there is no template 'Missing'")]
    [InlineData(
        "Ridge",
        "Pad: { components: { PersistentId: pad, PurchasableComponent: { saveState: true } } }\n" +
        "Sign: { components: { PersistentId: pad, PurchasableComponent: { saveState: true } } }",
        "the PersistentId 'pad' of Ridge/Sign is already used by Ridge/Pad at inline.yaml:10")]
    public void A_fault_in_any_level_is_told_at_the_start_as_a_fault_of_the_game_and_not_of_its_save(
        string faulty, string fault, string reason)
    {
        var content = BareLevel.Named("Cove", faulty == "Cove" ? fault : "")
            + BareLevel.Named("Ridge", faulty == "Ridge" ? fault : "");
        // Finds the line number, counted from 1, of the first line that mentions Sign, because the
        // error points there. The word must not appear earlier in the content. In the duplicate id
        // case the reason also names the line of Pad, which is written out as 10 and changes if
        // lines are added above it.
        var line = Array.FindIndex(content.Split('\n'), text => text.Contains("Sign")) + 1;
        const string Save = """{"LevelId":"Cove","IntVersion":1}""";
        using var game = TestGame.Launch(content, save: Save);

        var errors = PlayUntilItEnds(game);

        var told = $"inline.yaml:{line}: {reason}";
        Assert.Equal(told, game.Get<Label>("Reason").Text);
        // Exactly one error is allowed over the whole two seconds, so the fault must not be
        // reported again on later frames.
        Assert.Equal(told, Assert.Single(errors));
        // The reverse of what AssertPlayEnds expects: a fault in the content shows ContentHint and
        // hides Well, a save that will not load does the opposite.
        Assert.Equal((true, false), (game["ContentHint"].IsActiveInHierarchy, game["Well"].IsActiveInHierarchy));
        Assert.Empty(game.All<LevelManager>());
        Assert.Equal((Save, 1), (game.SaveText, game.Engine.App.ExitCode));
        AssertNothingWrittenBesideTheSave(game);
    }

    /// <summary>The player reads what is shown, and one line of the console tells each of the parts in turn.</summary>
    private static void AssertPlayEnds(TestGame game, string shown, string[] told, string? save)
    {
        var errors = PlayUntilItEnds(game);

        // Other errors may be present, but a single one must have both the prefix and all the
        // parts; parts spread over several errors do not count.
        Assert.Contains(errors, error =>
            error.StartsWith($"Could not load the game from {game.SavePath}: ") && TellsInTurn(error, told));
        Assert.Equal(shown, game.Get<Label>("Reason").Text);
        Assert.Equal(game.SavePath, game.Get<Label>("Path").Text);
        Assert.Equal((false, true), (game["ContentHint"].IsActiveInHierarchy, game["Well"].IsActiveInHierarchy));
        Assert.Empty(game.All<LevelManager>());
        // The save is compared after the pauses in PlayUntilItEnds, so a write made on leaving the
        // game would show up here.
        Assert.Equal((save, 1), (game.SaveText, game.Engine.App.ExitCode));
    }

    /// <summary>A start that is refused leaves the data directory as it found it, ids and logs included.</summary>
    private static void AssertNothingWrittenBesideTheSave(TestGame game) =>
        Assert.Equal([game.SavePath], Directory.GetFileSystemEntries(game.DataDirectory));

    /// <summary>
    /// Looks for each part after the end of the one before, so order matters and matches cannot
    /// overlap: "b a" does not tell "a" then "b", and "a" asked for twice must occur twice. With no
    /// parts the answer is true.
    /// </summary>
    private static bool TellsInTurn(string line, string[] parts)
    {
        var from = 0;
        foreach (var part in parts)
        {
            var at = line.IndexOf(part, from, StringComparison.Ordinal);
            if (at < 0)
            {
                return false;
            }

            from = at + part.Length;
        }

        return true;
    }

    /// <summary>
    /// Wraps the members in braces and lays them over a sound version 1 save of Cove, so a test
    /// writes only what differs, such as "IntVersion":0.
    /// </summary>
    private static string Damaged(string members) =>
        SaveText.With("""{"LevelId":"Cove","IntVersion":1}""", $"{{{members}}}");

    private static string Balance(string currency, string amount)
    {
        // Both texts are serialized as JSON strings, so that an amount such as " 5\n" reaches the
        // game with its line break properly escaped.
        var (name, text) = (JsonSerializer.Serialize(currency), JsonSerializer.Serialize(amount));
        return Damaged($"\"Profile\":{{\"CurrencyBalance\":{{{name}:{text}}}}}");
    }

    private static string InBalance(string name) =>
        $"The save has a balance in '{name}', which is no currency of the game.";

    private static string NoCurrency(string name) => $"There is no currency '{name}'.";

    private static string NotWhole(string amount) =>
        $"The save gives the Coins balance as '{amount}', which is not a whole number.";

    /// <summary>
    /// Plays two seconds, leaving the game for a moment once something has gone wrong, as a player would.
    /// </summary>
    private static List<string> PlayUntilItEnds(TestGame game)
    {
        List<string> errors = [];
        // Does not stop at the first error: the remaining frames reveal repeated errors and late
        // writes. The list is never emptied, so from the first error on the game is told to pause
        // on every frame.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            errors.AddRange(game.TakeErrors());
            if (errors.Count > 0)
            {
                game.Engine.App.NotifyPause(true);
            }
        }

        return errors;
    }

    /// <summary>
    /// Stands for a fault in the game's own code. It is named in the level's YAML and throws an
    /// ordinary exception on loading, so no sentence made for a known fault in a save applies.
    /// </summary>
    private sealed class RefusesItsState : SceneComponent, IPersistentState
    {
        public void SaveState(GameStateData state)
        {
        }

        public void LoadState(GameStateData state) => throw new InvalidDataException("This state will not do.");
    }
}
