/*
 * Checks the registry that maps a scene to its scanner, both through SceneScannersManager and
 * through the typed lookups of GameSceneScannerBase. The small classes at the end give each scene
 * a scanner type of its own and a component that looks one up while it is being created.
 */
namespace Kestrova.Core.Tests;

public sealed class SceneScannerTests
{
    /// <summary>
    /// Early is listed before Registry yet looks for the scanner in OnCreate, so the lookup must
    /// not depend on the order of objects in the scene.
    /// </summary>
    private const string Content = """
        Scene Farm:
          children:
            Early: { components: { ScannerUser: {} } }
            Registry: { components: { FarmScanner: {} } }
        Scene Town:
          children:
            TownRegistry: { components: { TownScanner: {} } }
        """;

    [Fact]
    public void A_component_finds_the_scanner_of_its_own_scene_as_soon_as_it_is_created()
    {
        using var test = TestEngine.Start(Content);
        var town = test.Engine.Scenes.LoadBeside("Town");

        Assert.Same(test.Get<FarmScanner>(), test.Get<ScannerUser>().Found);
        Assert.Same(test.Get<TownScanner>(), SceneScannersManager.LocateByScene(town));
        // Town does have a scanner, but of another type, so the typed lookup gives null and the
        // strict one throws.
        Assert.Null(FarmScanner.TryLocateByScene(town));
        Faults.AssertInvalid(
            "Could not find the game scene manager, it's not registered.", () => FarmScanner.LocateByScene(town));
    }

    [Fact]
    public void A_second_scanner_replaces_the_first_and_destroying_either_leaves_the_scene_without()
    {
        using var test = TestEngine.Start(Content);
        var first = test.Get<FarmScanner>();
        List<(string, object?)> heard = [];
        SceneScannersManager.OnScannerCreated += scanner => heard.Add(("created", scanner));
        SceneScannersManager.OnScannerDestroying += scanner => heard.Add(("removed", scanner));
        // This asks during the first scanner's destruction, when the scene still resolves to the
        // second.
        first.OnDestroying += scanner => heard.Add(("still found", FarmScanner.TryLocate(scanner)));

        var second = test.Scene.CreateObject("Second").Add<FarmScanner>();
        // Destroying the replaced scanner also empties the scene's entry, although the second is
        // still alive.
        first.SceneObject.DestroyNow();
        Assert.Null(FarmScanner.TryLocate(second));
        second.SceneObject.DestroyNow();

        // The first scanner was created before the handlers were attached, so it has no "created"
        // entry. The second is no longer registered when it is destroyed, so it adds no "removed"
        // entry.
        Assert.Equal([("created", second), ("still found", second), ("removed", first)], heard);
    }

    private sealed class FarmScanner : GameSceneScannerBase<FarmScanner>;

    private sealed class TownScanner : GameSceneScannerBase<TownScanner>;

    private sealed class ScannerUser : SceneComponent
    {
        public FarmScanner? Found { get; private set; }

        protected override void OnCreate() => Found = FarmScanner.Locate(this);
    }
}
