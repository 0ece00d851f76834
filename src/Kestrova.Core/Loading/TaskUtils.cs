namespace Kestrova.Core;

/// <summary>Runs tasks that nobody waits for.</summary>
public static class TaskUtils
{
    /// <summary>A failure is written to the console and then left to the engine as an unhandled one.</summary>
    public static async void RunInBackground(this Task? task)
    {
        var console = GameEngine.Current.Console;
        try
        {
            await (task ?? Task.CompletedTask);
        }
        catch (Exception exception)
        {
            console.Error(exception.ToString());
            throw;
        }
    }
}
