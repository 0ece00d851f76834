/*
 * Pins down when component hooks run, from creation through frames to destruction, and what an
 * exception or a destroyed listener does to the rest. The scene's witnesses write their hooks to
 * the Journal. Take returns its text and clears it, so a test first takes what its setup wrote and
 * then compares only what follows.
 */
namespace Kestrova.Engine.Tests;

public sealed class ComponentLifeTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("""
        Scene Yard:
          children:
            A:
              components: { Witness: {} }
              children:
                Off: { components: { Witness: { enabled: false } } }
                Asleep: { active: false, components: { Witness: {} } }
            Early: { components: { EarlyWitness: {} } }
        """);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Components_come_up_and_run_by_execution_order_and_then_in_hierarchy_order()
    {
        // Off has a disabled component, so it is created but not enabled. Asleep is inactive, so
        // even its creation waits until it is activated. Early stands last in the scene but has a
        // lower execution order.
        Assert.Equal("Early.create Early.enable A.create A.enable Off.create", Journal.Take());

        _test.Step();
        Assert.Equal("Early.first A.first Early.frame A.frame Early.after A.after", Journal.Take());
    }

    [Fact]
    public void A_late_component_is_created_once_and_has_one_first_frame()
    {
        _test["Early"].DestroyNow();
        _test.Get<Witness>("A").Enabled = false;
        Journal.Take();

        _test["Asleep"].SetActive(true);
        _test.Step();
        Assert.Equal("Asleep.create Asleep.enable Asleep.first Asleep.frame Asleep.after", Journal.Take());

        // Switching the parent off and on reaches Asleep below it, but brings neither a second
        // create nor a second first frame. A stays silent because its component is disabled.
        _test["A"].SetActive(false);
        _test["A"].SetActive(true);
        _test.Step();
        Assert.Equal("Asleep.disable Asleep.enable Asleep.frame Asleep.after", Journal.Take());

        _test.Scene.CreateObject("New").Add<Witness>();
        Assert.Equal("New.create New.enable", Journal.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_asking_twice_is_harmless()
    {
        var (parent, child) = (_test["A"], _test.Get<Witness>("Off"));
        _test["Early"].DestroyNow();
        Journal.Take();

        parent.Destroy();
        parent.Destroy();
        child.SceneObject.Destroy();
        Assert.False(child.IsDestroyed);

        // The first frame still runs A's hooks in full and destroys at its end; the second shows
        // that nothing follows. Off was not enabled, so it is destroyed without a disable.
        _test.Step(2);
        Assert.Equal("A.first A.frame A.after A.disable A.destroy Off.destroy", Journal.Take());
        Assert.True(child.IsDestroyed);
        Assert.Empty(_test.Scene.Roots);
    }

    [Fact]
    public void Unloading_disables_every_component_before_it_destroys_any()
    {
        Journal.Take();

        _test.Engine.Scenes.Unload(_test.Scene);

        // Disabling follows execution order, destruction hierarchy order. Asleep was not created,
        // so it writes nothing.
        Assert.Equal("Early.disable A.disable A.destroy Off.destroy Early.destroy", Journal.Take());
    }

    [Fact]
    public void An_exception_in_a_hook_names_its_object_and_the_frame_goes_on()
    {
        _test.Get<Witness>("Off").Enabled = true;
        _test.Get<Witness>("Off").FailsIn = "frame";

        _test.Step();

        Assert.EndsWith("Early.after A.after Off.after", Journal.Take());
        // The error must be taken here, or Dispose would fail the test.
        Assert.Equal(["Failed in frame"], _test.TakeErrors());
        Assert.Contains("A/Off", _test.Console[^1].ToString());
    }

    [Fact]
    public void An_event_calls_its_listeners_as_they_stood_but_never_a_destroyed_one()
    {
        var (first, second) = (_test.Get<Witness>("A"), _test.Get<Witness>("Early"));
        var rung = new BindableEvent<string>();
        rung.Add(SwapListeners);
        rung.Add(first.Note);
        Journal.Take();

        // The first call swaps the listeners while it runs, yet still reaches A and not Early; the
        // second call finds the new list.
        rung.Invoke("one");
        rung.Invoke("two");
        Assert.Equal("A.one Early.two", Journal.Take());

        second.SceneObject.DestroyNow();
        Journal.Take();
        rung.Invoke("three");
        Assert.Equal(("", 0), (Journal.Take(), rung.ListenerCount));

        void SwapListeners(string _)
        {
            rung.Remove(SwapListeners);
            rung.Remove(first.Note);
            rung.Add(second.Note);
        }
    }
}
