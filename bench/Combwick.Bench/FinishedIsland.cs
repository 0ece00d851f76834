/*
 * Makes the save and level content that the benchmarks play on. AsShipped plays a game until the
 * island is bought up and keeps the text of its save. Repeated derives a second island from that
 * one, with a longer grid under the same save. Launch and Start each open a new game from the
 * pair, which the caller has to dispose.
 */
using System.Text.RegularExpressions;

namespace Combwick.Bench;

/// <summary>The largest island with everything on it bought but the balloon, as content and a save.</summary>
internal sealed partial class FinishedIsland
{
    private const string SceneName = "HeatherHeights";

    /// <summary>Time for land to rise, and for the hives to fill their piles.</summary>
    private const float SettlingSeconds = 10;

    private readonly string _content;

    private FinishedIsland(string content, string save) => (_content, Save) = (content, save);

    public string Save { get; }

    public static FinishedIsland AsShipped()
    {
        using var game = TestGame.Start();
        var levels = game.Services.Levels;
        // Single throws unless exactly one level has this scene name, so a renamed scene stops the
        // benchmark here.
        var travel = levels.StartLevel(levels.Levels.Single(level => level.SceneName == SceneName));
        game.RunUntil(() => travel.IsCompleted);
        game.PressPlay();
        BuyEverything(game);
        game.Run(SettlingSeconds);
        game.Save();
        return new FinishedIsland(content: "", game.SaveText!);
    }

    /// <summary>The same island, with its cells and their trees repeated northwards.</summary>
    public FinishedIsland Repeated(int times)
    {
        // With times at 10, nine copies of the grid go above the original rows. With times at 1
        // the grid stays as it is, and 0 makes Enumerable.Repeat throw.
        var level = ReadContent("levels/heather-heights.yaml");
        var rows = GridRows().Match(level) is { Success: true } grid
            ? grid.Value
            : throw new InvalidOperationException("The level has no grid to repeat.");
        var trees = FindTreeLetters(level);
        // Whatever is not a tree becomes a dot in the copies, so they add no second hive or
        // merchant. If only T is a tree, "1aT 2bH" becomes "1aT 2b.".
        var woods = ThingLetter().Replace(rows, letter => trees.Contains(letter.Value) ? letter.Value : ".");
        var larger = level.Replace(rows, string.Concat(Enumerable.Repeat(woods, times - 1)) + rows);
        return new FinishedIsland(larger + ReadContent("services/levels.yaml"), Save);
    }

    /// <summary>A game in its loading scene.</summary>
    public TestGame Launch() => TestGame.Launch(_content, save: Save);

    /// <summary>A game on its start screen.</summary>
    public TestGame Start() => TestGame.Start(_content, save: Save);

    /// <summary>
    /// Launches a game only to look up templates. A letter counts when the first template on its
    /// legend line has a TreeObject in it, and a template that is not found counts as no tree.
    /// </summary>
    private List<string> FindTreeLetters(string level)
    {
        using var game = Launch();
        var letters = Legend().Matches(level)
            .Where(line => game.Engine.Content.FindTemplate(line.Groups["template"].Value)
                ?.FindInChildren<TreeObject>() is not null)
            .Select(line => line.Groups["letter"].Value)
            .ToList();
        return letters.Count > 0 ? letters : throw new InvalidOperationException("The level has no trees to repeat.");
    }

    private static void BuyEverything(TestGame game)
    {
        game.BuildUp();
        foreach (var quest in game.Get<StepByStepTutorial>().Steps.SkipLast(1))
        {
            quest.State = TutorialStepState.Completed;
        }
    }

    private static string ReadContent(string path) => File.ReadAllText(Path.Combine(Repository.Root, "content", path));

    /// <summary>
    /// Matches consecutive indented rows of at least two cells, parted by single spaces. A cell is
    /// a tilde or digit and two more characters.
    /// </summary>
    [GeneratedRegex(@"(^ +([~\d]\S\S )+[~\d]\S\S\r?\n)+", RegexOptions.Multiline)]
    private static partial Regex GridRows();

    /// <summary>
    /// Matches the third character of a cell, such as the T in "1aT".
    /// </summary>
    [GeneratedRegex(@"(?<=\S\S)\S")]
    private static partial Regex ThingLetter();

    [GeneratedRegex(@"^ +(?<letter>\w): \[?(?<template>\w+)", RegexOptions.Multiline)]
    private static partial Regex Legend();
}
