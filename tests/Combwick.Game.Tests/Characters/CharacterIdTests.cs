/*
 * Puts a Character without a PersistentId on the lawn and looks on the console for the message
 * that names it by its path, before play is pressed.
 */
namespace Combwick.Game.Tests;

public sealed class CharacterIdTests
{
    [Fact]
    public void A_character_without_a_persistent_id_is_told_by_its_path_as_soon_as_it_is_created()
    {
        using var game = Lawn.Open("Stray: { components: { Character: { behaviorsParent: . } } }");

        Assert.Contains(
            game.Console,
            entry => entry.Source?.StartsWith("Stray (Character)") == true
                && entry.Message == "Could not find a persistent ID for this object.");
        game.TakeErrors();
    }
}
