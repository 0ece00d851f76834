namespace Combwick;

/// <summary>An Emberhub that stays on the player's machine: it writes uncaught exceptions to a crash log.</summary>
public sealed class LocalEmberhub : ConfigAsset, IEmberhub
{
    private readonly BoundedLog _log;
    private string? _lastReport;
    private bool _open;

    public LocalEmberhub() => _log = new BoundedLog(Engine, "crash.log");

    public bool ReportsUncaughtExceptionsAsFatal { get; set; }

    public bool IsAnalyticsCollectionEnabled { get; set; }

    protected override void OnEnable()
    {
        Engine.Console.Written += HandleConsoleEntry;
        AppDomain.CurrentDomain.UnhandledException += HandleCrash;
    }

    protected override void OnDisable()
    {
        Engine.Console.Written -= HandleConsoleEntry;
        AppDomain.CurrentDomain.UnhandledException -= HandleCrash;
    }

    public Task<EmberhubDependencyStatus> ResolveDependenciesAsync() =>
        Task.FromResult(EmberhubDependencyStatus.Available);

    public void OpenDefaultApp() => _open = true;

    private void HandleConsoleEntry(ConsoleEntry entry)
    {
        if (entry.Kind == ConsoleEntryKind.Exception)
        {
            Report(entry.ToString());
        }
    }

    private void HandleCrash(object sender, UnhandledExceptionEventArgs crash) => Report($"{crash.ExceptionObject}");

    private void Report(string report)
    {
        // A fault that recurs every frame would push its own cause out of the log.
        if (_open && report != _lastReport)
        {
            _lastReport = report;
            _log.Append($"{DateTime.UtcNow:O} {(ReportsUncaughtExceptionsAsFatal ? "fatal" : "non-fatal")} {report}");
        }
    }
}
