/*
 * Brings Emberhub up in the background when this asset is enabled. It awaits the dependency check
 * first, and any result but Available leaves an error in the console and the app unopened.
 * Otherwise it opens the default app and then turns both flags on.
 */
namespace Combwick;

/// <summary>Starts Emberhub as soon as the content is loaded.</summary>
public sealed class EmberhubInit : ConfigAsset
{
    [Editable] private IEmberhub _emberhub = null!;

    protected override void OnEnable() => TaskUtils.RunInBackground(StartEmberhub());

    private async Task StartEmberhub()
    {
        var status = await _emberhub.ResolveDependenciesAsync();
        if (status != EmberhubDependencyStatus.Available)
        {
            Engine.Console.Error($"Could not resolve all Emberhub dependencies: {status}");
            return;
        }

        _emberhub.OpenDefaultApp();
        _emberhub.ReportsUncaughtExceptionsAsFatal = true;
        _emberhub.IsAnalyticsCollectionEnabled = true;
        Engine.Console.Info("Emberhub initialization done");
    }
}
