/*
 * A routine drives a stack of iterators: the innermost runs, and its callers wait until it ends.
 * The runner asks IsDue and calls Step, which runs the steps up to their next real wait and notes
 * when to wake. Stop, a failure and a normal end all finish in Unwind, which disposes whatever is
 * left, innermost first.
 */
namespace Kestrova.Engine.Timing;

/// <summary>Steps that a component plays out over several frames. Stopping one runs its finally blocks.</summary>
public sealed class Routine
{
    // Frame times are sums of floats: ten frames of 0.1 s must count as a whole second.
    private const double Slack = 1e-5;

    private readonly SceneComponent _owner;
    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private bool _stepping;
    private bool _awaitsEndOfFrame;
    private long _lastFrame;
    private double _wakeTime;

    internal Routine(SceneComponent owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _owner.Forget(this);
        _owner.Engine.Routines.Remove(this);
        // An iterator must not be disposed while its MoveNext is running, so a routine that stops
        // itself is unwound at the end of Step.
        if (!_stepping)
        {
            Unwind();
        }
    }

    /// <summary>
    /// The frame check keeps a zero wait from resuming in the frame that yielded it. Slack matters
    /// for a wait of 0.3 s: three frames of 0.1 s add up to about 0.3000000045, just short of the
    /// float 0.3 at 0.3000000119, and would cost a fourth frame.
    /// </summary>
    internal bool IsDue(Clock clock, bool endOfFrame) => endOfFrame
        ? _awaitsEndOfFrame
        : !_awaitsEndOfFrame && clock.FrameCount > _lastFrame && clock.PreciseNow + Slack >= _wakeTime;

    internal void Step(Clock clock)
    {
        _stepping = true;
        try
        {
            RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            Stop();
            _owner.Engine.Console.Exception(exception, _owner);
        }

        _stepping = false;
        if (!IsRunning)
        {
            Unwind();
        }
    }

    private void RunToNextWait(Clock clock)
    {
        // Entering inner steps and returning from them both loop on at once, so nesting costs no
        // frame.
        while (IsRunning)
        {
            if (!_steps!.MoveNext())
            {
                if (!ReturnToCaller())
                {
                    Stop();
                }
            }
            else if (_steps.Current.Steps is { } inner)
            {
                (_callers ??= []).Push(_steps);
                _steps = inner;
            }
            else
            {
                _awaitsEndOfFrame = _steps.Current.IsEndOfFrame;
                _wakeTime = clock.PreciseNow + _steps.Current.Duration;
                _lastFrame = clock.FrameCount;
                return;
            }
        }
    }

    private bool ReturnToCaller()
    {
        var ended = _steps;
        // The caller takes over before the ended steps are disposed, so Unwind still moves on if a
        // finally block throws.
        _steps = _callers is { Count: > 0 } ? _callers.Pop() : null;
        ended?.Dispose();
        return _steps is not null;
    }

    private void Unwind()
    {
        while (_steps is not null)
        {
            try
            {
                ReturnToCaller();
            }
            catch (Exception exception)
            {
                _owner.Engine.Console.Exception(exception, _owner);
            }
        }
    }
}
