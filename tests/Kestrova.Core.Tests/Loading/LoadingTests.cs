/*
 * Runs the loader base and the scene-loading helpers on a small boot scene and a level to switch
 * to. A recording subclass notes when its hooks for start-up and pausing are called. Loads and
 * tasks advance with the engine's frames, so the tests step the engine between starting something
 * and checking its outcome.
 */
namespace Kestrova.Core.Tests;

public sealed class LoadingTests
{
    private const string Content = """
        Scene Boot:
          children:
            Loader:
              components:
                TestLoader: { targetFrameRate: 45, enablePhysicsSimulation: false }
                AsyncOperationProgress: {}
        Scene Level: { children: { Ground: {} } }
        """;

    [Fact]
    public void The_loader_outlives_its_scene_until_a_second_one_replaces_it()
    {
        using var test = TestEngine.Start(Content);
        var first = test.Get<TestLoader>();
        test.Step();
        test.Engine.Scenes.Load("Level");
        Assert.Same(first, MobileGameLoaderBase.Instance);

        // The newcomer takes over as the instance in the next frame, and the old loader is
        // destroyed before the pause, which it therefore does not hear.
        var second = test["Ground"].Add<TestLoader>();
        test.Step();
        test.Engine.App.NotifyPause(true);

        Assert.Same(second, MobileGameLoaderBase.Instance);
        Assert.True(first.IsDestroyed);
        Assert.Equal(["initialized"], first.Calls);
        // The frame rate and physics setting that the content gave the first loader still hold
        // after the change.
        Assert.Equal((45, false), (test.Engine.App.TargetFrameRate, test.Engine.Physics.StepsByItself));
    }

    [Fact]
    public void Losing_focus_and_pausing_are_each_heard_and_coming_back_is_not()
    {
        using var test = TestEngine.Start(Content);
        var app = test.Engine.App;

        app.NotifyFocus(false);
        app.NotifyPause(true);
        app.NotifyPause(false);
        app.NotifyFocus(true);

        // Two of the four notices are heard, both as a pause. No frame has run, so "initialized"
        // is missing.
        Assert.Equal(["paused True", "paused True"], test.Get<TestLoader>().Calls);
    }

    [Fact]
    public void Waiting_for_start_up_ends_with_the_last_task_and_empties_the_list()
    {
        using var test = TestEngine.Start(Content);
        var loader = test.Get<TestLoader>();
        loader.AddStartupTask(Task.CompletedTask);
        // This task needs a frame to pass, which keeps the wait open until the engine runs.
        loader.AddStartupTask(test.Engine.Tasks.NextFrame());

        var waiting = loader.WaitForStartupTasksAsync();
        Assert.False(waiting.IsCompleted);
        test.RunUntil(() => waiting.IsCompletedSuccessfully);

        Assert.Empty(loader.StartupTasks);
    }

    [Fact]
    public void A_scene_load_reports_each_change_of_progress_and_completes_its_task()
    {
        using var test = TestEngine.Start(Content);
        List<float> reported = [];
        var progress = new GameProgress<float>();
        progress.OnProgress += reported.Add;
        var binding = test.Get<AsyncOperationProgress>();
        test.Step();

        // The load is begun and bound before the next frame, so that the report of 0 is not
        // missed.
        var load = test.Engine.Scenes.BeginLoad("Level");
        (binding.Progress, binding.AsyncOperation) = (progress, load);
        var task = load.AsTask();
        test.Step(5);

        // Five frames give three reports because an unchanged value is not repeated.
        Assert.Equal([0, 0.9f, 1], reported);
        // Asking a finished load for a task again must give a completed one rather than one that
        // waits forever.
        Assert.True(task.IsCompletedSuccessfully && load.AsTask().IsCompletedSuccessfully);
        Assert.Null(binding.AsyncOperation);
    }

    [Fact]
    public void A_failure_in_the_background_is_written_and_then_raised_to_the_engine()
    {
        using var test = TestEngine.Start(Content);
        var load = test.Engine.Scenes.BeginLoad("Atlantis");

        // Nobody awaits this task, so its failure has to surface through the console: first as a
        // written error, then as an exception, both with the cause.
        load.AsTask().RunInBackground();
        test.Step(3);

        Assert.Equal([ConsoleEntryKind.Error, ConsoleEntryKind.Exception], test.Console.Select(entry => entry.Kind));
        Assert.All(test.TakeErrors(), error => Assert.Contains("there is no scene 'Atlantis'", error));
        // The failure stays with the load, so a task requested afterwards is faulted too.
        Assert.True(load.AsTask().IsFaulted);
    }

    private sealed class TestLoader : MobileGameLoaderBase
    {
        public List<string> Calls { get; } = [];

        protected override void Initialize() => Calls.Add("initialized");

        protected override void PauseStateChanged(bool paused) => Calls.Add($"paused {paused}");
    }
}
