namespace Combwick;

/// <summary>The app platform Emberhub, as far as the game uses it.</summary>
public interface IEmberhub
{
    bool ReportsUncaughtExceptionsAsFatal { get; set; }

    bool IsAnalyticsCollectionEnabled { get; set; }

    Task<EmberhubDependencyStatus> ResolveDependenciesAsync();

    /// <summary>Brings the default app up, and with it crash reporting.</summary>
    void OpenDefaultApp();
}
