/*
 * Saves a game, gives the saved characters another place and rotation, and loads the result. A
 * pose they can stand in is kept for both player and helper; otherwise both return to their
 * starting places.
 */
namespace Combwick.Game.Tests;

public class FootingTests
{
    private static readonly Vector3 Meadow = new(1.5f, 0, 1.3f);
    private static readonly Vector3 Ford = new(12.75f, 0, 7.8f);

    /// <summary>
    /// Only Meadow is granted, so Ford is no ground to stand on; the other refused poses are too
    /// low, hugely far off, not a unit rotation, and tipped over by 90 degrees.
    /// </summary>
    public static TheoryData<Vector3, Quaternion, bool> Poses => new()
    {
        { Meadow, Rotations.FromYaw(70), true },
        { Ford, Quaternion.Identity, false },
        { Meadow with { Y = -2.5f }, Quaternion.Identity, false },
        { Meadow with { X = 3e38f }, Quaternion.Identity, false },
        { Meadow, new Quaternion(0, 0, 0, 7), false },
        { Meadow, Rotations.FromAngles(new Vector3(90, 0, 0)), false },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_character_comes_back_where_it_was_saved_only_if_it_can_stand_there(
        Vector3 place, Quaternion rotation, bool isKept)
    {
        using var played = Apiary.Start();
        // Taken before the grant, as the places a refused pose falls back to.
        var starts = Places(played);
        played.Grant("Meadow");
        var save = played.Save();
        foreach (var character in save.Characters.Values)
        {
            character.TransformState = new(place, rotation);
        }

        using var game = Apiary.Launch(save.ToString());
        game.Boot();
        game.Step(frames: 2);

        Assert.Equal(isKept ? [place, place] : starts, Places(game));
    }

    private static Vector3[] Places(TestGame game) =>
        [game["Player"].Transform.Position, game["Helper"].Transform.Position];
}
