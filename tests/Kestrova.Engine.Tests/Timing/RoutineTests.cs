/*
 * Checks how routines start, wait, end early and fail. Each runs on an owning component and writes
 * to the Journal at its stages, so that the text shows how far it came. Outer waits for Inner,
 * which waits one second, and both report their end from a finally block.
 */
namespace Kestrova.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("Scene Yard: { children: { A: {} } }");
    private readonly SceneComponent _owner;

    public RoutineTests() => _owner = _test["A"].Add<BoxCollider>();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_routine_starts_inside_the_call_and_waits_in_game_time()
    {
        var routine = _owner.Run(Outer());
        Assert.Equal("outer inner", Journal.Take());

        _test.Engine.Clock.Scale = 0;
        _test.Run(5);
        _test.Engine.Clock.Scale = 1;
        // The five seconds at scale 0 do not count, so nine steps of 0.1 s leave the wait 0.1 s
        // short, and the tenth ends it.
        _test.Step(9, 0.1f);
        Assert.Equal("", Journal.Take());

        _test.Step(1, 0.1f);
        Assert.Equal("waited inner-end returned outer-end", Journal.Take());
        Assert.False(routine.IsRunning);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_routine_that_is_cut_short_cleans_up_and_never_resumes(string how)
    {
        var routine = _owner.Run(Outer());
        Journal.Take();
        Action cutShort = how switch
        {
            "stop" => routine.Stop,
            "disable" => () => _owner.Enabled = false,
            "deactivate" => () => _owner.SceneObject.SetActive(false),
            _ => _owner.SceneObject.DestroyNow,
        };

        cutShort();
        // Switching the owner back on must not revive the routine.
        _owner.Enabled = true;
        _owner.SceneObject.SetActive(true);
        _test.Run(2);

        // The finally blocks run from the inside out, without "waited" or "returned", which stand
        // after the waits.
        Assert.Equal(("inner-end outer-end", 0), (Journal.Take(), _test.Engine.Routines.Count));
    }

    [Fact]
    public void A_routine_may_throw_or_switch_its_own_component_off_without_harm_to_others()
    {
        var other = _test["A"].Add<SphereCollider>();
        other.Run(NextFrame(() => throw new InvalidOperationException("Stung")));
        other.Run(NextFrame(() => other.Enabled = false));
        _owner.Run(NextFrame(() => Journal.Write("unharmed")));

        _test.Step();
        // The error has to be taken before the next Step, which throws when one is pending.
        Assert.Equal(["Stung"], _test.TakeErrors());
        _test.Step();

        // Only the owner's routine reaches its last entry: the first one threw, and the second was
        // ended at its second wait by the disabled component.
        Assert.Equal("unharmed last", Journal.Take());
        Assert.False(other.Run(Outer()).IsRunning);
    }

    private static IEnumerator<Wait> NextFrame(Action act)
    {
        yield return Wait.Frame;
        act();
        yield return Wait.Frame;
        Journal.Write("last");
    }

    private static IEnumerator<Wait> Outer()
    {
        try
        {
            Journal.Write("outer");
            yield return Wait.For(Inner());
            Journal.Write("returned");
        }
        finally
        {
            Journal.Write("outer-end");
        }
    }

    private static IEnumerator<Wait> Inner()
    {
        try
        {
            Journal.Write("inner");
            yield return Wait.Seconds(1);
            Journal.Write("waited");
        }
        finally
        {
            Journal.Write("inner-end");
        }
    }
}
