/*
 * Runs whole engines and checks the order of a frame, the clock, seeded chance, work from other
 * threads and disposal. Most tests start a TestEngine, step it by hand and compare what was
 * written to the Journal, either by the Witness component or by the test's own callbacks. Taking
 * from the Journal also empties it, so each check covers what was written since the last take.
 */
using System.Runtime.CompilerServices;

namespace Kestrova.Engine.Tests;

public sealed class GameEngineTests
{
    /// <summary>
    /// A and Post are both given no position, so their colliders overlap and the first step yields
    /// the "A.contact" entry.
    /// </summary>
    private const string Yard = """
        Scene Yard:
          children:
            A: { components: { Witness: {}, Body: { isKinematic: true }, SphereCollider: {} } }
            Post: { components: { BoxCollider: {} } }
        """;

    [Fact]
    public void A_frame_plays_its_steps_in_order()
    {
        using var test = TestEngine.Start(Yard);
        var (engine, witness) = (test.Engine, test.Get<Witness>());
        // The work is queued in the reverse of the order in which the frame should play it, from
        // Destroy first to the touch last. The expected order can therefore only come from the
        // engine.
        witness.SceneObject.Destroy();
        witness.Run(After(Wait.EndOfFrame, "end"));
        engine.Drawing += () => Journal.Write("draw");
        witness.Transform.TweenScale(2, 0).OnComplete(() => Journal.Write("tween"));
        witness.Run(After(Wait.Frame, "routine"));
        engine.Tasks.Post(_ => Journal.Write("task"), null);
        engine.Input.Pointer += _ => Journal.Write("input");
        engine.Input.TouchDown(1, Vector2.Zero);
        // Drops the entries written during start-up, which leaves one frame to compare.
        Journal.Take();

        test.Step();

        Assert.Equal(
            "input A.first task A.contact A.frame routine tween A.after draw end A.disable A.destroy", Journal.Take());

        static IEnumerator<Wait> After(Wait wait, string entry)
        {
            yield return wait;
            Journal.Write(entry);
        }
    }

    [Fact]
    public void A_frame_lasts_a_tenth_of_a_second_at_most_and_only_game_time_is_scaled()
    {
        using var test = TestEngine.Start();
        var clock = test.Engine.Clock;

        test.Step(1, frameTime: 5);
        clock.Scale = 0.5f;
        test.Step(2, frameTime: 0.05f);

        // The 5 s frame is cut to 0.1 s. Two frames of 0.05 s at scale 0.5 then add 0.05 s of game
        // time and 0.1 s of real time, which gives 0.15 and 0.2.
        Assert.Equal((0.025f, 0.05f), (clock.DeltaTime, clock.UnscaledDeltaTime));
        Assert.Equal(0.15f, clock.Now, 1e-6f);
        Assert.Equal(0.2f, clock.UnscaledNow, 1e-6f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers()
    {
        Assert.Equal(Draw(seed: 7), Draw(seed: 7));
        Assert.NotEqual(Draw(seed: 7), Draw(seed: 8));
        Assert.All(Draw(seed: 7), number => Assert.InRange(number, 2, 3));

        static float[] Draw(int seed)
        {
            var options = new EngineOptions { Content = ContentFiles.FromText(""), DataDirectory = "", Seed = seed };
            using var engine = new GameEngine(options);
            return [.. Enumerable.Range(0, 100).Select(_ => engine.Random.Range(2f, 3f))];
        }
    }

    [Fact]
    public void Work_from_another_thread_resumes_in_a_frame_and_its_exception_goes_to_the_console()
    {
        using var test = TestEngine.Start();
        var elsewhere = new TaskCompletionSource();
        Work();
        var worker = new Thread(elsewhere.SetResult);
        worker.Start();
        // Joining makes sure the task is complete before the Journal is found empty, so the
        // continuation is shown to wait for a frame.
        worker.Join();
        Assert.Equal("", Journal.Take());

        test.Step();
        Assert.Equal("resumed", Journal.Take());

        test.Step(2);
        Assert.Equal(["Too late"], test.TakeErrors());

        // Being async void, it has no task to hold its exception, which goes to the
        // synchronization context captured when the method began.
        async void Work()
        {
            await elsewhere.Task;
            Journal.Write("resumed");
            await GameEngine.Current.Tasks.NextFrame();
            throw new InvalidOperationException("Too late");
        }
    }

    [Fact]
    public void A_disposed_engine_leaves_nothing_behind()
    {
        var context = SynchronizationContext.Current;

        var engine = PlayAndDispose();
        GC.Collect();

        Assert.False(engine.IsAlive);
        Assert.Same(context, SynchronizationContext.Current);
        Assert.Throws<InvalidOperationException>(() => GameEngine.Current);
    }

    /// <summary>
    /// Kept out of line so that no reference to the engine lingers in the caller's stack frame,
    /// which could keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndDispose()
    {
        using var test = TestEngine.Start(Yard);
        // The ten-second tween on a copy is still running when the engine is disposed, so a
        // leftover hold on it would show.
        test["A"].Instantiate().Transform.TweenScale(2, 10);
        test.Step(3);
        return new WeakReference(test.Engine);
    }
}
