/*
 * Tests the persistence service together with its scene manager, the local save file and the
 * objects that own parts of the state. ShopGame starts an engine from the content below, and its
 * Load writes a save file and runs the engine until the load has ended. On a load the service
 * brings up the saved scene and the owners take their numbers from the Ledger; on a save they
 * write them back, and the tests compare the file's text. Only one save or load may run at a time,
 * so requests made during another are refused with an error.
 */
namespace Kestrova.Core.Tests;

public sealed class PersistenceServiceTests
{
    private const string Refusal =
        "[Persistence] Preventing the operation, another save/load operation is in progress.";

    /// <summary>
    /// The counts stand in the order in which the owners write them. The digits 1 and 4 occur once
    /// each, so a test can change one owner's number by replacing text.
    /// </summary>
    private const string Stored = """{"Scene":"Shop","Counts":{"Purse":1,"Till":2,"Drawer":3,"Shelf":4},"Version":2}""";

    /// <summary>
    /// Drawer's component is disabled and still takes part, while Safe is inactive and is left out
    /// unless the manager includes inactive objects, as the one in Yard does.
    /// </summary>
    private const string Content = """
        LedgerFile Save: {}
        Purse Purse: {}
        LedgerService Books: { loadingScene: Boot, persistenceProvider: Save, configAssets: [Save, Purse] }
        Scene Boot: {}
        Scene Shop:
          children:
            Keeper: { components: { LedgerKeeper: {} } }
            Till:
              components: { Tally: {} }
              children:
                Drawer: { components: { Tally: { enabled: false } } }
                Safe: { active: false, components: { Tally: {} } }
            Shelf: { components: { Tally: {} } }
        Scene Yard:
          children:
            Keeper: { components: { LedgerKeeper: { loadOnFirstFrame: false, includeInactiveObjects: true } } }
            Safe: { active: false, components: { Tally: {} } }
        """;

    [Fact]
    public void A_loaded_game_reaches_every_owner_and_is_saved_in_the_same_order()
    {
        using var game = new ShopGame();
        var (loads, saves) = (0, 0);
        game.Service.OnGameLoaded.Add(() => loads++);
        game.Service.OnGameSaved.Add(() => saves++);
        game.Load(Stored);

        game.Get<Tally>("Shelf").Count += 5;
        game.Service.SaveGame();

        // Shelf goes from 4 to 9 and the rest of the text is equal, which proves both the values
        // and their order.
        Assert.Equal(Stored.Replace("4", "9"), File.ReadAllText(game.SavePath));
        Assert.Equal((1, 1), (loads, saves));
    }

    [Fact]
    public void Without_a_file_the_owners_start_from_a_new_state()
    {
        using var game = new ShopGame();
        Assert.True(game.Load(null).IsCompletedSuccessfully);

        Assert.Equal(LedgerService.StartingMoney, game.Asset<Purse>("Purse").Money);
        Assert.Equal("[Persistence] loading game: ", game.Console[0].Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_that_comes_up_before_any_state_starts_the_load_itself(bool takesAnyManager)
    {
        using var game = new ShopGame();
        File.WriteAllText(game.SavePath, Stored);
        game.Service.TakesAnyManager = takesAnyManager;

        // The scene is loaded directly and not through the service, so its manager finds no state
        // and the service has to start a load.
        game.Engine.Scenes.Load("Shop");
        game.Step(4);

        // The load brings the scene up again, and that scene's own request is refused while the
        // load runs. Distinct is used because the number of refusals does not matter here.
        Assert.Equal([Refusal], game.TakeErrors().Distinct());
        Assert.Equal(4, game.Get<Tally>("Shelf").Count);
    }

    [Fact]
    public void Nothing_is_saved_in_the_loading_scene_or_during_a_load()
    {
        using var game = new ShopGame();
        game.Engine.Scenes.Load("Boot");
        game.Service.OnGameSaved.Add(() => Assert.Fail("Nothing was saved."));
        game.Service.SaveGame();
        Assert.Equal("[Persistence] Blocked save of the loading scene.", game.Console[^1].Message);

        // No frame is run after this, so the load is still under way when the two saves are tried,
        // and each is refused with its own error.
        game.Service.LoadGameInBackground();
        game.Service.SaveGame();
        game.Service.SaveGameInBackground();

        Assert.Equal([Refusal, Refusal], game.TakeErrors());
        Assert.False(File.Exists(game.SavePath));
    }

    /// <summary>
    /// The failures arise at different points: the version check, the loading of the scene, and an
    /// owner that rejects its number when the scene is already up.
    /// </summary>
    [Theory]
    [InlineData("""{"Version":1}""", "Migrating save file from version 1 to 2 is not supported.")]
    [InlineData("""{"Scene":"Atlantis","Version":2}""", "there is no scene 'Atlantis'")]
    [InlineData("""{"Counts":{"Till":-1,"Shelf":4},"Version":2}""", "A tally cannot be negative.")]
    [InlineData(
        """{"Counts":{"Till":1},"Version":3}""",
        "The save comes from a newer version of the game (save version 3; this version reads up to 2).")]
    public void After_a_failed_load_nothing_replaces_the_players_file(string stored, string failure)
    {
        using var game = new ShopGame();
        var refusal = game.Load(stored).Exception!.InnerException!;
        // A failure may come bare or as the cause inside a SaveFault, so the message is taken from
        // the cause where there is one.
        Assert.Equal(failure, (refusal is SaveFault { InnerException: { } cause } ? cause : refusal).Message);
        Assert.False(game.Service.IsSavingOrLoading);

        // Three ways to write follow the failed load: a scene coming up, a save and a new game.
        // None may touch the file, or the player would lose a save that another version might
        // read.
        game.Engine.Scenes.Load("Shop");
        game.Service.SaveGame();
        game.Service.NewGameInBackground();

        Assert.Equal(stored, File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void A_save_in_which_an_owner_fails_writes_nothing_and_the_next_one_works()
    {
        using var game = new ShopGame();
        game.Load(Stored);
        var shelf = game.Get<Tally>("Shelf");

        shelf.Count = -1;
        // The tally throws while the state is being gathered, so the file has not been touched
        // yet.
        Assert.Throws<InvalidDataException>(game.Service.SaveGame);
        Assert.Equal(Stored, File.ReadAllText(game.SavePath));

        shelf.Count = 8;
        // Succeeds only if the failed save gave up its hold on the service.
        game.Service.SaveGameInBackground();
        Assert.Equal(Stored.Replace("4", "8"), File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void Destroyed_components_are_skipped_and_new_ones_count_once_the_scene_is_collected_again()
    {
        using var game = new ShopGame();
        game.Load(Stored);
        // Takes the child Drawer along, so two owners disappear.
        game["Till"].DestroyNow();
        game.Scene.CreateObject("Crate").Add<Tally>();

        game.Service.SaveGame();
        Assert.Equal(["Purse", "Shelf"], game.Service.LastState!.Counts.Keys);

        // Until now the manager used the owners it had collected earlier, so Crate was missing.
        // With this set it collects them again for the save.
        game.Get<LedgerKeeper>().EnumeratePersistablesDynamically = true;
        game.Service.SaveGame();
        Assert.Equal(["Purse", "Shelf", "Crate"], game.Service.LastState.Counts.Keys);
    }

    [Fact]
    public void Without_a_manager_a_save_keeps_the_scenes_last_records()
    {
        using var game = new ShopGame();
        game.Load(Stored);
        game["Keeper"].DestroyNow();
        game.Asset<Purse>("Purse").Money = 7;

        // The scene's counts come from the last state because nobody collects its owners. Purse is
        // a configuration asset and still writes its own 7.
        game.Service.SaveGame();

        Assert.Equal(Stored.Replace("1", "7"), File.ReadAllText(game.SavePath));
        Faults.AssertInvalid("No active scene persistence manager is set.", game.Service.LoadActiveSceneState);
    }

    [Fact]
    public void A_later_scenes_manager_takes_over_and_may_load_a_frame_late_and_into_inactive_objects()
    {
        using var game = new ShopGame();
        // The text names no scene, so the Ledger's default, Shop, is loaded first.
        game.Load("""{"Counts":{"Safe":6},"Version":2}""");
        var shop = game.Scene;
        game.Engine.Scenes.LoadBeside("Yard");
        game.Engine.Scenes.Unload(shop);

        game.Step();
        // The manager in Yard does not load on the first frame, so the count is still zero after
        // one step and arrives with the second.
        Assert.Equal(0, game.Get<Tally>("Safe").Count);
        game.Step();
        Assert.Equal(6, game.Get<Tally>("Safe").Count);
    }

    [Fact]
    public void A_save_while_a_new_games_scene_loads_does_not_bring_the_old_game_back()
    {
        using var game = new ShopGame();
        game.Load(Stored);

        var newGame = game.Service.NewGameAsync();
        // The new game's scene is not up yet, so the save must hold only the new state's 50,
        // without the old tallies.
        game.Service.SaveGame();
        Assert.Equal("""{"Scene":"Shop","Counts":{"Purse":50},"Version":2}""", File.ReadAllText(game.SavePath));
        game.RunUntil(() => newGame.IsCompletedSuccessfully);

        Assert.Equal((50, 0), (game.Asset<Purse>("Purse").Money, game.Get<Tally>("Shelf").Count));
    }

    [Fact]
    public void A_new_game_that_fails_in_the_background_is_reported()
    {
        using var game = new ShopGame();
        // A folder at the save's path makes the new game fail. The background call hands back no
        // task, so the error log is the only place where the failure can show.
        Directory.CreateDirectory(game.SavePath);

        game.Service.NewGameInBackground();

        Assert.Contains($"The save {game.SavePath} is a folder, not a file.", Assert.Single(game.TakeErrors()));
    }

    /// <summary>
    /// The types named in the content come from two assemblies: the engine's persistence code and
    /// these tests.
    /// </summary>
    private sealed class ShopGame()
        : TestEngine(ContentFiles.FromText(Content), [typeof(PersistentId).Assembly, typeof(ShopGame).Assembly])
    {
        public LedgerService Service => Asset<LedgerService>("Books");

        public string SavePath => Asset<LedgerFile>("Save").FilePath;

        /// <summary>Plays the load to its end. The scene's own request for its state is refused meanwhile.</summary>
        public Task Load(string? stored)
        {
            if (stored is not null)
            {
                File.WriteAllText(SavePath, stored);
            }

            var load = Service.LoadGameAsync();
            RunUntil(() => load.IsCompleted);
            // Takes the errors out so that tests see only later ones, and fails on an error other
            // than the expected refusal. The task is returned even when it failed, for the caller
            // to inspect.
            Assert.All(TakeErrors(), error => Assert.Equal(Refusal, error));
            return load;
        }
    }

    private sealed class LedgerService : PersistenceServiceBase<Ledger>
    {
        public const int StartingMoney = 50;

        public override DateTime? LastSaveTime => null;

        public override int LatestIntVersion => 2;

        public bool TakesAnyManager { get; set; } = true;

        public override bool ReloadIfStateUnavailableDuringSceneAwake => true;

        /// <summary>
        /// With the switch on, the manager is set directly and the base class's own handling is
        /// bypassed; with it off, the base class decides.
        /// </summary>
        public override void SetActiveScenePersistenceManager(ScenePersistenceManagerBase<Ledger> manager)
        {
            if (TakesAnyManager)
            {
                ActiveScenePersistenceManager = manager;
                return;
            }

            base.SetActiveScenePersistenceManager(manager);
        }

        protected override int? GetIntVersion(Ledger? state) => state?.Version;

        protected override Ledger NewState() => new() { Counts = { ["Purse"] = StartingMoney } };

        /// <summary>
        /// Without a state, the scene of a new one is used, so a first start also has somewhere to
        /// go.
        /// </summary>
        protected override Task LoadGameState(Ledger? state, IProgress<float>? progress) =>
            Engine.Scenes.BeginLoad((state ?? NewState()).Scene).AsTask();

        /// <summary>
        /// Stamps the current version on the state before each save, since a state made by NewState
        /// still carries version 0.
        /// </summary>
        protected override void UpdateStateBeforeSave(Ledger state) => state.Version = LatestIntVersion;
    }

    private sealed class LedgerKeeper : ScenePersistenceManagerBase<Ledger>
    {
        protected override IPersistenceService<Ledger> GetPersistenceService() =>
            Engine.Content.Asset<LedgerService>("Books");
    }

    private sealed class Purse : ConfigAsset, IPersistentState<Ledger>
    {
        public int Money { get; set; }

        public void SaveState(Ledger state) => state.Counts[Name] = Money;

        /// <summary>
        /// A purse missing from the state gets zero, not the starting money, which only NewState
        /// hands out.
        /// </summary>
        public void LoadState(Ledger state) => Money = state.Counts.GetValueOrDefault(Name);
    }

    private sealed class Tally : SceneComponent, IPersistentState<Ledger>
    {
        public int Count { get; set; }

        /// <summary>
        /// Numbers are keyed by the object's name, so two objects with the same name would share
        /// one entry. The check runs before the entry is written.
        /// </summary>
        public void SaveState(Ledger state) => state.Counts[SceneObject.Name] = Checked(Count);

        public void LoadState(Ledger state) => Count = Checked(state.Counts.GetValueOrDefault(SceneObject.Name));

        /// <summary>
        /// Zero is allowed, as it is what an object without an entry loads. Used in both
        /// directions, the check lets the tests make a load or a save fail with a negative number.
        /// </summary>
        private static int Checked(int count) =>
            count >= 0 ? count : throw new InvalidDataException("A tally cannot be negative.");
    }
}
