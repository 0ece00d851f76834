/*
 * Plays short lists of quests on a market level and checks how the tutorial advances, what it
 * shows and what a restart brings back. EveryKind lists seven quests, and Deeds holds at the same
 * index the action that fulfils each, so one number names both a quest and its deed. Guided is a
 * single quest with a pointer and a joystick demonstration attached. The tests change the game
 * through these deeds, let frames pass where needed, and read the progress through ActiveIndex,
 * which gives -1 when no step is active.
 */
using Tutorial = Combwick.StepByStepTutorial;

namespace Combwick.Game.Tests;

public sealed class QuestTests
{
    /// <summary>
    /// The order must match Deeds, since the tests use one index for both. Earn and Again share a
    /// template, and Again asks for only 5 coins, counted afresh although the player already holds
    /// hundreds.
    /// </summary>
    private const string EveryKind = """
        Earn:
          template: EarnQuest
          components: { WaitForCurrencyQuestBehavior: { message: count, balance: Coins 100 } }
        Carry:
          template: CarryQuest
          components:
            WaitForInventoryItemTypeQuestBehavior: { message: task, allTypeIds: Flower, allItemIds: [daisy, tulip] }
        Build:
          template: LevelQuest
          components: { WaitForUpgradableQuestBehavior: { message: count, upgradable: Apiary, level: 1 } }
        Buy:
          template: UpgradeQuest
          components: { WaitForShopUpgradeQuestBehavior: { message: task, upgrade: Pack } }
        Again:
          template: EarnQuest
          components: { WaitForCurrencyQuestBehavior: { message: count, balance: Coins 5 } }
        Open:
          template: UnlockQuest
          components: { WaitForUnlockableQuestBehavior: { message: task, unlockable: Gate } }
        Pay:
          template: PayQuest
          components: { WaitForPurchasableQuestBehavior: { message: task, purchasable: Toll } }
        """;

    private const string Guided = """
        Far:
          template: UpgradeQuest
          components:
            WaitForShopUpgradeQuestBehavior: { message: task, upgrade: Pack }
            PointAtGoalTutorialBehavior: {}
            JoystickDemoTutorialBehavior: {}
        """;

    /// <summary>
    /// Deeds[3] applies the Pack upgrade that the only quest of Guided also waits for, so the
    /// pointer and joystick tests use it too.
    /// </summary>
    private static readonly Action<TestGame>[] Deeds =
    [
        game => game.Coins += 100,
        game => game.Give("daisy", "tulip"),
        game => game.Get<HiveObject>().BuildStage = 2,
        game => game.Get<ShopUpgradeBase>("Pack").IsApplied = true,
        game => game.Coins += 5,
        game => game.Get<Unlockable>("Gate").IsLocked = false,
        game => Pay(game.Get<PurchasableComponent>("Toll")),
    ];

    [Fact]
    public void Each_quest_waits_for_its_deed_is_cheered_once_and_resumes_quietly_after_a_restart()
    {
        using var game = MarketLevel.Start(EveryKind, coins: 500);
        // Runs one round more than there are deeds: the last, with i = 7, resumes a finished
        // tutorial and expects -1 and a hidden card.
        for (var i = 0; i <= Deeds.Length; i++)
        {
            // Restarting first means that each quest is resumed from the save. The sounds are
            // recorded before play is pressed, so a cheer repeated for the quest finished in the
            // previous round would be caught.
            game.Restart();
            var sounds = game.RecordSounds();
            game.PressPlay();
            Assert.Equal(i < Deeds.Length ? i : -1, ActiveIndex(game));
            Assert.Equal(i < Deeds.Length, game["Quests/Card"].IsActiveInHierarchy);
            Assert.DoesNotContain("quest-complete", sounds);
            if (i < Deeds.Length)
            {
                Deeds[i](game);
                game.Step(frames: 3);
                Assert.Single(sounds, "quest-complete");
                Assert.True(game.Get<ParticleBurst>("QuestConfetti").IsPlaying);
            }
        }

        Assert.True(game.Save().Tutorial is { LevelNumber: 1, ActiveStepIndex: -1, Completed: true });
    }

    [Fact]
    public void Half_a_deed_shows_in_the_count_and_does_not_end_the_quest()
    {
        using var game = MarketLevel.Start(EveryKind, coins: 40);
        // Only coins gained count: from 40, losing 30 and gaining 20 shows 20 of 100, not -10, and
        // the wood adds nothing.
        game.Coins -= 30;
        game.Coins += 20;
        game.Wallet[CurrencyType.Wood] = 200;
        Assert.Equal("20/100", game.Get<Label>("Task").Text);

        // 20 + 80 reaches the goal of 100 exactly. The daisy is then only one of the two flowers
        // that Carry asks for, so index 1 stays active.
        game.Coins += 80;
        game.Give("daisy");
        Assert.Equal(1, ActiveIndex(game));

        Deeds[1](game);
        // Stage 1 is not enough for Build, whose deed sets stage 2, so the count stays at 0.
        game.Get<HiveObject>().BuildStage = 1;
        Assert.Equal("0/1", game.Get<Label>("Task").Text);
    }

    [Fact]
    public void Quests_that_are_done_ahead_of_their_turn_pass_with_one_cheer()
    {
        using var game = MarketLevel.Start(EveryKind);
        var sounds = game.RecordSounds();
        // Quests 1 to 3 are fulfilled before their turn and quest 0 last, so finishing it carries
        // the tutorial straight to index 4.
        Array.ForEach([3, 2, 1, 0], deed => Deeds[deed](game));
        game.Run(seconds: 1);

        Assert.Equal(4, ActiveIndex(game));
        Assert.Single(sounds, "quest-complete");
    }

    /// <summary>
    /// Step 99 of a list of seven is saved again as completed, while a record for level 2 is saved
    /// as not completed.
    /// </summary>
    [Theory]
    [InlineData(1, 99, true)]
    [InlineData(2, 0, false)]
    public void A_record_that_fits_no_step_leaves_none_active(int level, int step, bool completed)
    {
        using var game = MarketLevel.Start(EveryKind);

        game.Get<Tutorial>().LoadState(new() { Tutorial = { LevelNumber = level, ActiveStepIndex = step } });

        Assert.DoesNotContain(game.All<TutorialStep>(), step => step.IsActive);
        Assert.False(game.Get<QuestManager>().AnyQuests);
        Assert.Equal(completed, game.Save().Tutorial.Completed);
    }

    [Fact]
    public void Locating_flies_to_the_goal_once_and_comes_back()
    {
        using var game = MarketLevel.Start(Guided);
        var camera = game.Engine.Stage.MainCamera!;

        // The second click comes while the first flight is under way and must not prolong it: the
        // camera is at the goal after 0.9 seconds and back at the player after 2.2.
        game.Click("Locate");
        game.Click("Locate");
        game.Run(seconds: 0.9f);
        Assert.Equal(0.5f, camera.WorldToViewport(game["Smith"].Transform.Position).X, 0.05f);
        Assert.True(game["Smith/Highlight"].IsActive);

        game.Run(seconds: 1.3f);
        Assert.Equal(0.5f, camera.WorldToViewport(game["Player"].Transform.Position).X, 0.05f);
        Assert.False(game["Smith/Highlight"].IsActive);
    }

    [Fact]
    public void The_hand_leads_from_the_edge_of_the_screen_to_the_goal_and_then_steps_aside()
    {
        using var game = MarketLevel.Start(Guided);
        var hand = game.Get<CanvasTutorialPointer>();
        Assert.True(hand.IsVisible);
        Assert.InRange(hand.Transform.Position.X, 1150, 1260);
        // The hand's up axis points almost straight to the right.
        Assert.True(hand.Transform.Up.X > 0.9f);

        game.StandBefore("Smith", aside: -4);
        var goal = game.Engine.Stage.MainCamera!.WorldToScreen(game["Smith"].Transform.Position);
        Assert.InRange(Vector2.Distance(goal.XY(), hand.Transform.Position.XY()), 0, 30);

        game.Click("SettingsButton");
        Assert.False(hand.IsVisible);
        game.Click("Settings/Frame/Close");
        Assert.True(hand.IsVisible);

        Deeds[3](game);
        Assert.False(hand.IsVisible);
    }

    [Fact]
    public void The_joystick_shows_a_stroke_after_play_only_during_its_step()
    {
        using var game = MarketLevel.Start(Guided);
        Assert.True(HandleMoves(game));

        Deeds[3](game);
        game.Restart();
        game.PressPlay();
        Assert.False(HandleMoves(game));
    }

    private static int ActiveIndex(TestGame game) => game.Get<Tutorial>().GetStepIndex(game.Get<Tutorial>().ActiveStep);

    private static void Pay(PurchasableComponent purchasable)
    {
        purchasable.CanPurchase = true;
        purchasable.Purchase();
    }

    /// <summary>
    /// Compares the handle's place before and after 0.7 seconds of play, so calling it also moves
    /// the game's time on.
    /// </summary>
    private static bool HandleMoves(TestGame game)
    {
        var before = game.Get<CanvasRect>("handle").ScreenRect;
        game.Run(seconds: 0.7f);
        return game.Get<CanvasRect>("handle").ScreenRect != before;
    }
}
