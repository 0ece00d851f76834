using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Combwick.Testing;

/// <summary>The shipped game on a test engine, booted through its loading scene like the real one.</summary>
public sealed partial class TestGame : TestEngine
{
    private TestGame(Assembly tests, string content, string credits, string? save, int seed)
        : base(Overlay(content, credits), [.. CombwickGame.Assemblies, tests], seed)
    {
        if (save is not null)
        {
            File.WriteAllText(SavePath, save);
        }

        Engine.Scenes.Load(CombwickGame.FirstScene);
    }

    public IServiceLocator Services => Asset<ServiceLocator>("Services");

    public CurrencyService Wallet => Services.Currency;

    public BigInteger Coins
    {
        get => Wallet[CurrencyType.Coins];
        set => Wallet[CurrencyType.Coins] = value;
    }

    public string SavePath => Services.Persistence.SavePath;

    /// <summary>What the save file holds now; null when there is none.</summary>
    public string? SaveText => File.Exists(SavePath) ? File.ReadAllText(SavePath) : null;

    private bool HasBooted => Services.Persistence is { LastState: not null, IsSavingOrLoading: false };

    /// <summary>Starts the game and runs it until the level is up and has its state.</summary>
    /// <param name="content">
    /// Laid over the shipped content; it may name the calling test's own types. Its scenes become the levels, in their
    /// order and with their names as ids, unless it brings a level service of its own.
    /// </param>
    /// <param name="credits">The starting wallet of those levels, such as "Coins 100, Wood 5".</param>
    /// <param name="save">The text of the save file to start from.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static TestGame Start(string content = "", string credits = "", string? save = null, int seed = 1)
    {
        var game = new TestGame(Assembly.GetCallingAssembly(), content, credits, save, seed);
        try
        {
            game.Boot();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>As <see cref="Start"/>, but stops in the loading scene before its first frame.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static TestGame Launch(string content = "", string credits = "", string? save = null) =>
        new(Assembly.GetCallingAssembly(), content, credits, save, seed: 1);

    /// <summary>Runs frames until the first load has ended.</summary>
    public void Boot() => RunUntil(() => HasBooted);

    /// <summary>Saves as the player does, by leaving the application for a moment, and reads the file back.</summary>
    public GameStateData Save()
    {
        Engine.App.NotifyPause(true);
        Engine.App.NotifyPause(false);
        return SaveJson.Deserialize<GameStateData>(File.ReadAllText(SavePath))!;
    }

    /// <summary>Closes the game, which saves it, and starts it again. Objects found before are gone.</summary>
    public void Restart()
    {
        Engine.App.NotifyPause(true);
        RestartAfterKill();
    }

    /// <summary>Ends the game as a kill does, without the pause that saves it, and starts it again.</summary>
    public void RestartAfterKill()
    {
        ReplaceEngine();
        Engine.Scenes.Load(CombwickGame.FirstScene);
        Boot();
    }

    private static ContentFiles Overlay(string content, string credits)
    {
        var levels = SceneHeading().Matches(content)
            .Select(heading => heading.Groups["name"].Value)
            .Where(name => name != CombwickGame.FirstScene)
            .Select(name => $"{{ id: {name}, sceneName: {name}, startingCredits: [{credits}] }}")
            .ToList();
        var levelService = levels.Count == 0
            ? ""
            : $"LevelService Levels: {{ services: Services, levels: [{string.Join(", ", levels)}] }}";
        return ShippedContent.Files.With(ContentFiles.FromText(levelService)).With(ContentFiles.FromText(content));
    }

    [GeneratedRegex(@"^Scene (?<name>\w+):", RegexOptions.Multiline)]
    private static partial Regex SceneHeading();
}
