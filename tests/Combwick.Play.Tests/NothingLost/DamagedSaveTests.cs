/*
 * Starts the game from a thousand damaged saves, four at a time, and sorts each start into one of
 * three outcomes. The test makes one late save per island and lets the seed choose and damage one.
 * StartFrom then boots the game on those bytes and judges the result, and only a save that loaded
 * goes on to PlayOn. Faults are gathered by seed, so one failure does not end the run.
 */
using System.Collections.Concurrent;

namespace Combwick.Play.Tests;

public sealed class DamagedSaveTests
{
    private const int Mutations = 1000;
    private const float LongFrame = 0.1f;

    private enum Outcome
    {
        Loaded,
        StartedFresh,
        Stopped,
    }

    [Fact]
    public void A_damaged_save_plays_on_or_starts_fresh_or_stops_with_a_message_and_its_bytes_are_not_lost()
    {
        string[] saves = [.. Enumerable.Range(0, Shortcuts.IslandCount).Select(LateSave.OnIsland)];
        var (outcomes, faults) = (new ConcurrentBag<Outcome>(), new ConcurrentBag<string>());

        Parallel.For(0, Mutations, new() { MaxDegreeOfParallelism = 4 }, seed =>
        {
            var (bytes, deed) = new SaveVandal(saves[seed % saves.Length], seed).Strike();
            // Failed assertions are exceptions too, so they land here, and an outcome counts only
            // when StartFrom returns.
            if (Record.Exception(() => outcomes.Add(StartFrom(bytes))) is { } fault)
            {
                faults.Add($"Seed {seed}, {deed}: {fault.Message}");
            }
        });

        Assert.True(faults.IsEmpty, string.Join(Environment.NewLine, faults.Order()));
        // Values come in ascending order, so this holds only if each outcome occurred at least
        // once.
        Assert.Equal(Enum.GetValues<Outcome>(), outcomes.Distinct().Order());
    }

    private static Outcome StartFrom(byte[] bytes)
    {
        using var game = TestGame.Launch();
        // The path comes from the launched game, so the bytes go in before its first frame.
        File.WriteAllBytes(game.SavePath, bytes);
        List<string> errors = [];
        for (var frame = 0; frame < 16; frame++)
        {
            game.Step(frameTime: LongFrame);
            errors.AddRange(game.TakeErrors());
        }

        if (game.All<LoadFailureScreen>().Count > 0)
        {
            // Pausing comes before the comparison, so a save written on pause over the damaged
            // file would show.
            game.Engine.App.NotifyPause(true);
            Assert.Contains(errors, error => error.Contains(game.SavePath));
            Assert.Equal(bytes, File.ReadAllBytes(game.SavePath));
            return Outcome.Stopped;
        }

        // What is set aside leaves an empty file in its place, which keeps the save's permissions.
        Assert.Empty(errors);
        if (!File.Exists($"{game.SavePath}.unreadable"))
        {
            PlayOn(game);
            return Outcome.Loaded;
        }

        // Saving first proves that a new save leaves the bytes set aside untouched.
        game.Save();
        Assert.Equal(bytes, File.ReadAllBytes($"{game.SavePath}.unreadable"));
        return Outcome.StartedFresh;
    }

    /// <summary>Much that is wrong in a save shows only once it is walked with, sold, listed or saved again.</summary>
    private static void PlayOn(TestGame game)
    {
        var level = game.Get<GameSceneScanner>();
        game.Tap("StartScreen/Play");
        game.Step(frames: 6, LongFrame);
        game.Steer(-Vector2.UnitY);
        game.Step(frames: 3, LongFrame);
        game.LetGo();
        foreach (var character in level.Characters)
        {
            Assert.True(character.IsOnLand(), $"{character} is at {character.Transform.Position}");
            Assert.True(character.Transform.Up.IsNear(Vector3.UnitY), $"{character} is not upright");
        }

        // From here on nothing is asserted: an exception on the way is what fails the seed.
        game.PutPlayerAt(level.Hives.First().CollectionArea);
        game.Step(frames: 5, LongFrame);
        game.PutPlayerAt(level.Merchants.First().DeliveryPoint);
        game.Step(frames: 12, LongFrame);
        var garden = game.Get<GardenWindow>();
        garden.Garden = level.Gardens.First();
        level.UI.Manager.OpenWindow(garden.Window);
        garden.EditSlot(garden.Garden.Cells[0]);
        game.Step(frames: 2, LongFrame);
        game.Save();
    }
}
