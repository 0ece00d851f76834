namespace Combwick;

/// <summary>Passes on the progress of work that takes several frames.</summary>
public static class AsyncExtensions
{
    /// <summary>Reports 0 at once, then every change frame by frame, and 1 at the end.</summary>
    public static void BindToProgress(this EngineOperation operation, IProgress<float>? progress)
    {
        if (progress is not null)
        {
            TaskUtils.RunInBackground(Follow(operation, progress));
        }
    }

    private static async Task Follow(EngineOperation operation, IProgress<float> progress)
    {
        var reported = 0f;
        progress.Report(reported);
        while (!operation.IsDone)
        {
            await GameEngine.Current.Tasks.NextFrame();
            if (operation.Progress != reported)
            {
                reported = operation.Progress;
                progress.Report(reported);
            }
        }

        progress.Report(1);
    }
}
