namespace Kestrova.Core;

/// <summary>Makes the engine's operations awaitable.</summary>
public static class AsyncExtensions
{
    /// <summary>A task that ends with the operation, and fails with its error if it has one.</summary>
    public static Task AsTask(this EngineOperation? operation)
    {
        if (operation is null)
        {
            return Task.CompletedTask;
        }

        var completion = new TaskCompletionSource();
        operation.Completed += Finish;
        if (operation.IsDone)
        {
            Finish(operation);
        }

        return completion.Task;

        void Finish(EngineOperation ended)
        {
            ended.Completed -= Finish;
            if (ended.Error is null)
            {
                completion.SetResult();
            }
            else
            {
                completion.SetException(ended.Error);
            }
        }
    }
}
