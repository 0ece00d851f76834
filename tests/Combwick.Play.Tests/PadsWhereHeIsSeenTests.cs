/*
 * Compares where the beekeeper is drawn with which pads react to him. The first test stands him
 * before one pad and waits for the level to be paid. The theory opens an island area by area, and
 * WrongSpots puts him on the spots that Reachable finds round each new pad, comparing the pad's
 * swelling with the rectangles of his body and of the pad on screen. Faults are gathered as text
 * and asserted at the end, so one run lists them all.
 */
using Kestrova.Engine.Navigation;

namespace Combwick.Play.Tests;

/// <summary>A pad pays where the player sees the beekeeper stand on it, judged by what is drawn.</summary>
public sealed class PadsWhereHeIsSeenTests
{
    private const float Step = 0.25f;

    [Fact]
    public void Standing_a_step_in_front_of_the_hives_pad_with_his_body_over_it_pays_for_the_next_level()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var hive = game.Get<HiveObject>();
        while (!hive.IsBuilt)
        {
            Shortcuts.Grant(hive);
        }

        var pad = hive.FindInChildren<ResourceDropPoint>()!;
        game.GiveOfEverything(1000);
        game.Get<GameSceneScanner>().Player.Transform.Position = pad.Transform.Position - (Vector3.UnitZ * 1.05f);
        game.Step();

        // Checks the premise before the payment: his figure must cover the pad's middle on screen,
        // though he stands 1.05 away from it.
        Assert.True(OnScreen.Beekeeper(game).Contains(OnScreen.Point(game, pad.Transform.Position)));
        game.RunUntil(() => hive.Upgradable.Level == 2, timeout: 6);
    }

    /// <summary>
    /// Round every pad, from every side: where his figure covers its middle or his shoes are on it, it swells and
    /// takes; where it lies in plain sight beside him, it does not.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_pad_pays_where_he_is_seen_on_it_and_nowhere_else(int index)
    {
        using var game = Shortcuts.StartOnIsland(index);
        var (areas, wrong, seen) = (game.All<LockedArea>(), new List<string>(), new HashSet<ResourceDropPoint>());
        foreach (var hive in game.All<HiveObject>())
        {
            Shortcuts.Grant(hive);
        }

        // Runs once more than there are areas: with two areas, pads are tried before any is
        // granted, after the first and after the second. The set lets a pad through only the first
        // time it is active.
        for (var raised = 0; raised <= areas.Count; raised++)
        {
            // WrongSpots judges by the swelling alone, so the pads are tried with an empty wallet.
            game.Wallet.Currencies.ToList().ForEach(config => game.Wallet[config.Currency] = 0);
            foreach (var pad in game.All<ResourceDropPoint>(includeInactive: false).Where(seen.Add))
            {
                wrong.AddRange(WrongSpots(game, pad).Select(spot => $"{pad.SceneObject.Parent}'s pad {spot}"));
            }

            if (raised < areas.Count)
            {
                Shortcuts.Grant(areas[raised]);
                game.Step(frames: 10, frameTime: 0.1f);
                // Reachable plans its paths on this surface, so it has to take in the newly
                // granted land before the next round.
                game.Get<NavigationSurface>().Rebuild();
            }
        }

        Assert.NotEmpty(seen);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static IEnumerable<string> WrongSpots(TestGame game, ResourceDropPoint pad)
    {
        var player = game.Get<GameSceneScanner>().Player.Transform;
        var model = pad.SceneObject.FindChild("Model")!;
        var centre = pad.Transform.Position;
        // Taken before he is put on any spot, because the rim follows the model's scale and would
        // grow with a swelling pad.
        var rim = RimOf(model);
        foreach (var spot in Reachable(game, centre))
        {
            // Lifting him 50 units off lets the pad settle, so the scale read next is its resting
            // one. Without this, a pad still swollen from the last spot would hide the new
            // swelling.
            player.Position = spot + (Vector3.UnitY * 50);
            game.Run(seconds: 0.6f);
            var rest = model.Transform.LocalScale.X;
            player.Position = spot;
            game.Run(seconds: 0.15f);
            var swells = model.Transform.LocalScale.X > rest + 0.002f;

            // His position is read again after the run, so the verdict is on where he stands by
            // then and not on where he was put.
            var (body, drawn, feet) = (OnScreen.Beekeeper(game), Outline(game, centre, rim), player.Position);
            var across = Vector2.Distance(feet.XZ(), centre.XZ());
            var mustPay = body.Contains(OnScreen.Point(game, centre)) || across <= rim;
            // Leaves a band where neither answer is wrong. With a rim of 0.5 and his body clear of
            // the drawn pad, he must be paid for at 0.5 and must not be at 0.9, while 0.7 is left
            // open.
            var mustNot = !body.Overlaps(drawn) && across > rim + 0.3f;
            var from = $"from {feet - centre:0.00}";
            if (mustPay && !swells)
            {
                yield return $"takes nothing {from}";
            }
            else if (mustNot && swells)
            {
                yield return $"takes in plain sight {from}";
            }
        }

        // Takes him off the last spot, so this pad is at rest again before the next one is tried.
        player.Position += Vector3.UnitY * 50;
        game.Run(seconds: 0.6f);
    }

    /// <summary>The rectangle round the honeycomb as drawn at rest, before it swells.</summary>
    private static Rect Outline(TestGame game, Vector3 centre, float rim)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Sixteen points, 22.5 degrees apart. The step is exact in binary, so the loop does not
        // run a seventeenth time.
        for (var turn = 0f; turn < 1; turn += 1 / 16f)
        {
            var edge = Vector3.Transform(Vector3.UnitZ * rim, Rotations.FromYaw(turn * 360));
            var onScreen = OnScreen.Point(game, centre + edge);
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return Rect.Between(min, max);
    }

    private static float RimOf(SceneObject model) =>
        model.Require<MeshFilter>().Mesh!.Bounds.Max.X * model.Transform.WorldScale.X;

    /// <summary>The places round a pad that he can walk to, on a grid that reaches well in front of it.</summary>
    private static IEnumerable<Vector3> Reachable(TestGame game, Vector3 centre)
    {
        var (navigation, corners) = (game.Get<NavigationSurface>(), new List<Vector2>());
        var home = game.Get<GameSceneScanner>().Player.Transform.Position.XZ();
        // The grid has 15 by 18 points, and 0.25 is exact in binary, so both ends are included. It
        // reaches 2.75 towards negative Z but only 1.5 the other way, since his figure can cover a
        // pad from further off in front.
        for (var x = -1.75f; x <= 1.75f; x += Step)
        {
            for (var z = -2.75f; z <= 1.5f; z += Step)
            {
                var spot = centre.XZ() + new Vector2(x, z);
                // One list serves all the spots, so it is emptied lest a corner from the last path
                // pass for the end of this one.
                corners.Clear();
                navigation.PlanPath(home, spot, corners);
                // A path that stops short of the spot, or has no corners, means that he cannot
                // walk there.
                if (corners is [.., var end] && Vector2.Distance(end, spot) < 0.05f)
                {
                    yield return new Vector3(spot.X, centre.Y, spot.Y);
                }
            }
        }
    }
}
