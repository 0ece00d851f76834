namespace Kestrova.Engine.Timing;

/// <summary>Resumes the routines whose wait is over, in the order in which they were started.</summary>
public sealed class RoutineRunner(Clock clock)
{
    private readonly Roster<Routine> _running = new();

    public int Count => _running.Count;

    internal void Start(Routine routine)
    {
        _running.Add(routine);
        routine.Step(clock);
    }

    internal void Remove(Routine routine) => _running.Remove(routine);

    internal void Resume() => Resume(endOfFrame: false);

    internal void ResumeAtEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        foreach (var routine in _running)
        {
            if (routine.IsDue(clock, endOfFrame))
            {
                routine.Step(clock);
            }
        }
    }
}
