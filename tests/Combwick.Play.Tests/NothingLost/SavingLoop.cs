namespace Combwick.Play.Tests;

/// <summary>The entry point of this assembly when it is run as a program: it writes a save over and over.</summary>
internal static class SavingLoop
{
    /// <summary>It is meant to be killed, but ends by itself if nobody does so.</summary>
    private static readonly TimeSpan LongestLife = TimeSpan.FromSeconds(30);

    /// <summary>Marks a save with its number in two places, at its start and at its end.</summary>
    public static void Stamp(GameStateData state, int number)
    {
        state.Report.BoughtFlowersCount = number;
        state.LastSavedAt = DateTime.UnixEpoch.AddSeconds(number);
    }

    private static void Main(string[] arguments)
    {
        using var engine = new GameEngine(new EngineOptions
        {
            Content = ContentFiles.FromText("LocalPersistenceProvider SaveFile: {}"),
            Assemblies = CombwickGame.Assemblies,
            DataDirectory = arguments[0],
        });
        var file = engine.Content.Asset<LocalPersistenceProvider>("SaveFile");
        var state = file.LoadStateAsync().Result!;
        file.MakeReadyToSaveAsync().Wait();
        for (var (end, saves) = (DateTime.UtcNow + LongestLife, 0); DateTime.UtcNow < end; saves++)
        {
            Stamp(state, state.Report.BoughtFlowersCount + 1);
            file.SaveStateAsync(state).Wait();
            if (saves == 0)
            {
                Console.WriteLine("Saving.");
            }
        }
    }
}
