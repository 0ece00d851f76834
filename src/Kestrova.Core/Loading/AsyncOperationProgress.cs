/*
 * Compares the operation's progress with the last reported value once a frame, and reports when
 * they differ. Setting the operation or the receiver reports at once, as long as both are present.
 * When the operation completes, it is checked a last time and then let go.
 */
namespace Kestrova.Core;

/// <summary>Passes the progress of an engine operation on to a receiver as it changes.</summary>
public sealed class AsyncOperationProgress : SceneComponent
{
    private IProgress<float>? _progress;
    private EngineOperation? _asyncOperation;
    private float _lastProgress;

    public EngineOperation? AsyncOperation
    {
        get => _asyncOperation;
        set
        {
            if (value != _asyncOperation)
            {
                _asyncOperation?.Completed -= HandleCompleted;
                _asyncOperation = value;
                _asyncOperation?.Completed += HandleCompleted;
                Report();
            }
        }
    }

    public IProgress<float>? Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            Report();
        }
    }

    protected override void OnFrame() => ReportChange();

    private void HandleCompleted(EngineOperation operation)
    {
        ReportChange();
        // Goes through the property, whose setter also unsubscribes this handler.
        AsyncOperation = null;
    }

    private void ReportChange()
    {
        // Without an operation the left side is null, which differs from any number; Report then
        // does nothing.
        if (_asyncOperation?.Progress != _lastProgress)
        {
            Report();
        }
    }

    private void Report()
    {
        if (_asyncOperation is not null && _progress is not null)
        {
            _lastProgress = _asyncOperation.IsDone ? 1 : _asyncOperation.Progress;
            _progress.Report(_lastProgress);
        }
    }
}
