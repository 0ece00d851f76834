/*
 * Checks routines started through a handle, where a new start replaces the running one, and calls
 * delayed by frames. The tests share one engine, a list of ticks and the handle field, which
 * StartRoutine and CancelRoutine take by reference so that they can replace or empty it.
 */
namespace Kestrova.Core.Tests;

public sealed class RoutineHandleTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("Scene Yard: { children: { Owner: {} } }");
    private readonly List<string> _ticks = [];
    private Routine? _handle;

    private SceneComponent Owner => _test["Owner"].Transform;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Only_the_last_routine_started_on_a_handle_runs_until_it_is_cancelled()
    {
        // The first routine is replaced before a frame passes, so it adds nothing. The second
        // ticks once in the first Step and is cancelled before the next.
        Owner.StartRoutine(ref _handle, Tick("first"));
        Owner.StartRoutine(ref _handle, Tick("second"));
        _test.Step();
        Owner.CancelRoutine(ref _handle);
        _test.Step();

        Assert.Equal(["second"], _ticks);
        Assert.Null(_handle);
    }

    [Fact]
    public void A_routine_that_ends_within_the_call_leaves_its_handle_empty()
    {
        // An empty enumerator finishes inside StartRoutine, which must not then leave the finished
        // routine in the handle.
        Owner.StartRoutine(ref _handle, Enumerable.Empty<Wait>().GetEnumerator());

        Assert.Null(_handle);
    }

    [Fact]
    public void A_successor_started_by_the_first_step_keeps_the_handle_to_itself()
    {
        Owner.StartRoutine(ref _handle, HandOver());
        _test.Step();
        Owner.CancelRoutine(ref _handle);
        _test.Step();

        Assert.Equal(["successor"], _ticks);

        IEnumerator<Wait> HandOver()
        {
            // This runs while the outer StartRoutine is still on the stack. If that call then
            // stored its own routine, the later cancel would miss the successor.
            Owner.StartRoutine(ref _handle, Tick("successor"));
            yield return Wait.For(Tick("replaced"));
        }
    }

    [Fact]
    public void Delayed_calls_run_once_after_their_frames()
    {
        // A negative count runs the call immediately, at frame 0. Four steps go past the longest
        // delay, so a call that repeated would show up.
        Owner.SkipFramesAndRun(-1, () => Note("at once"));
        Owner.RunOnNextFrame(() => Note("next"));
        Owner.SkipFramesAndRun(2, () => Note("later"));
        _test.Step(4);

        Assert.Equal(["at once 0", "next 1", "later 2"], _ticks);

        void Note(string what) => _ticks.Add($"{what} {_test.Engine.Clock.FrameCount}");
    }

    private IEnumerator<Wait> Tick(string name)
    {
        while (true)
        {
            // Waiting before adding means that starting a routine records nothing until a frame
            // has passed.
            yield return Wait.Frame;
            _ticks.Add(name);
        }
    }
}
