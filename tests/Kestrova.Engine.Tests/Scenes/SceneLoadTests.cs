/*
 * Checks loading one scene in place of another: progress and timing, failure, and a check of
 * content without a load. Start loads Old, since it comes first; BeginLoad then works over later
 * frames, so the tests advance the engine until the load is done. The Journal shows which hooks
 * ran and when.
 */
namespace Kestrova.Engine.Tests;

public sealed class SceneLoadTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("""
        Scene Old: { children: { Gone: {}, Kept: {} } }
        Scene New: { children: { B: { components: { Witness: {} } } } }
        Scene Broken: { children: { C: { components: { Nonsense: {} } } } }
        Scene Lit: { children: { D: { components: { Sconce: { flame: {} } } } } }
        """);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_load_reports_progress_and_completes_between_the_first_frame_and_the_first_picture()
    {
        var (gone, kept) = (_test["Gone"], _test["Kept"]);
        _test.Engine.Scenes.KeepAcrossLoads(kept);
        var load = _test.Engine.Scenes.BeginLoad("New");
        load.Completed += _ => Journal.Write("loaded");

        _test.Step();
        Assert.InRange(load.Progress, 0.1f, 0.99f);

        _test.RunUntil(() => load.IsDone);
        // The load completes after the first-frame hooks and before the frame hooks, so a listener
        // of Completed finds components that are set up but have not yet run OnFrame.
        Assert.Equal("B.create B.enable B.first loaded B.frame B.after", Journal.Take());
        Assert.Equal(("New", 1, null), (_test.Scene.Name, load.Progress, load.Error));
        Assert.Equal((true, false), (gone.IsDestroyed, kept.IsDestroyed));
    }

    [Theory]
    [InlineData("Nowhere", "there is no scene 'Nowhere'")]
    [InlineData("Broken", "Nonsense")]
    public void A_failed_load_says_why_and_leaves_the_scene_and_later_loads_alone(string name, string reason)
    {
        var failed = _test.Engine.Scenes.BeginLoad(name);
        // The second load is asked for while the first is pending, so a failure must not block
        // what waits behind it.
        var next = _test.Engine.Scenes.BeginLoad("New");

        _test.RunUntil(() => failed.IsDone);
        Assert.Contains(reason, failed.Error?.Message);
        Assert.True(_test["Gone"].IsActiveInHierarchy);

        _test.RunUntil(() => next.IsDone);
        Assert.Equal("New", _test.Scene.Name);
    }

    [Fact]
    public void Checking_a_scene_finds_its_faults_and_keeps_nothing_of_it()
    {
        var content = _test.Engine.Content;
        content.CheckScene("Lit");
        content.CheckScene("Lit");
        var fault = Assert.Throws<ContentException>(() => content.CheckScene("Broken"));

        // Broken stands on the third line of the content, which gives the 3 in the message.
        Assert.Equal("inline.yaml:3: there is no component type 'Nonsense'", fault.Message);
        // Both checks of Lit have left the journal empty, so the flame's OnCreate has not run; the
        // load below then runs it once.
        Assert.Equal(("", "Old"), (Journal.Take(), _test.Scene.Name));
        _test.Engine.Scenes.Load("Lit");
        Assert.Equal("flame.create", Journal.Take());
    }

    private sealed class Sconce : SceneComponent
    {
        [Editable] public Flame? Flame { get; private set; }
    }

    private sealed class Flame : ConfigAsset
    {
        protected override void OnCreate() => Journal.Write("flame.create");
    }
}
