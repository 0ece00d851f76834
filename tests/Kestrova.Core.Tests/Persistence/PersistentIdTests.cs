/*
 * Exercises how PersistentId components claim ids in a scene's tracker, how a lookup climbs to
 * them, and when a claim is refused or dropped. Most tests load the inline Farm scene into a fresh
 * TestEngine, change components, then read back IsValid or query the tracker. A clash in play is
 * logged as an error, while a clash written in the content throws while it loads.
 */
namespace Kestrova.Core.Tests;

public sealed class PersistentIdTests
{
    private const string Content = """
        Scene Farm:
          children:
            Barn: { components: { PersistentId: barn }, children: { Door: {} } }
            Twin: { active: false, components: { PersistentId: twin }, children: { Hatch: {} } }
            Blank: { components: { PersistentId: {} } }
            Shed: { components: { PersistentId: {} } }
            Rock: {}
        """;

    [Fact]
    public void An_object_takes_the_nearest_id_above_it_active_or_not()
    {
        using var test = TestEngine.Start(Content);

        // Hatch has no id of its own, so the search must climb to Twin even though Twin is
        // inactive. Rock has no id at or above it, and that throws.
        Assert.Same(test.Get<PersistentId>("Twin"), PersistentId.Find(test["Hatch"]));
        Faults.AssertInvalid("Could not find a persistent ID for this object.", () => PersistentId.Find(test["Rock"]));
    }

    [Fact]
    public void A_duplicate_is_refused_until_the_first_holder_lets_go()
    {
        using var test = TestEngine.Start(Content);
        var (barn, twin) = (test.Get<PersistentId>("Barn"), test.Get<PersistentId>("Twin"));

        // Twin starts inactive; the clash with Barn shows once it is activated, as a logged error
        // and an invalid component.
        twin.Id = "barn";
        twin.SceneObject.SetActive(true);
        Assert.Equal(["The persistent ID is duplicate: barn"], test.TakeErrors());
        Assert.False(twin.IsValid);
        twin.Enabled = false;
        Assert.Same(barn, barn.Tracker!.GetRegisteredPersistentId("barn"));

        // Barn gives up "barn" first, so enabling Twin again can succeed.
        barn.Id = "renamed";
        barn.Enabled = false;
        twin.Enabled = true;

        Assert.Equal((false, true), (barn.IsValid, twin.IsValid));
    }

    [Fact]
    public void An_id_written_twice_in_a_scene_stops_its_load_at_the_second_and_names_the_first()
    {
        const string Twice = """
            Store: { components: { PersistentId: {} } }

            Scene Farm:
              children:
                Barn: { components: { PersistentId: barn } }
                Silo: Store
                Shed:
                  template: Store
                  components:
                    PersistentId: barn
            """;

        var fault = Assert.Throws<ContentException>(() => TestEngine.Start(Twice));

        Assert.Equal(
            "inline.yaml:10: the PersistentId 'barn' of Farm/Shed is already used by Farm/Barn at inline.yaml:5",
            fault.Message);
    }

    [Fact]
    public void Each_scene_has_ids_of_its_own_which_go_when_it_does()
    {
        using var test = TestEngine.Start(Content);
        var first = test.Scene;

        // Both copies of Farm are loaded for a moment and both hold "barn", which is no clash.
        var second = test.Engine.Scenes.LoadBeside("Farm");
        test.Engine.Scenes.Unload(first);

        Assert.Null(PersistentIdTrackerManager.TryGetTracker(first));
        Assert.True(PersistentIdTrackerManager.Obtain(second).GetRegisteredPersistentId("barn")!.IsValid);
    }

    [Fact]
    public void A_new_id_is_registered_but_none_holds_outside_the_contents_scenes()
    {
        using var test = TestEngine.Start(Content);
        var blank = test.Get<PersistentId>("Blank");
        Assert.False(blank.IsValid);

        blank.GenerateNewId();
        var stray = test.Engine.Scenes.Create("Scratch").CreateObject("Stray").Add<PersistentId>(id => id.Id = "stray");

        Assert.Equal(blank.Guid.ToString(), blank.RegisteredId);
        Assert.Equal(("", false), (stray.Id, stray.IsValid));
    }
}
