/*
 * Feeds the same enters and exits straight to an interaction area and compares what it reports
 * under different settings.
 */
namespace Combwick.Game.Tests;

public sealed class InteractionAreaTests
{
    /// <summary>
    /// The plain collider enters and leaves twice; the other area enters and stays. Without
    /// settings each call is reported and nothing is kept. With tracking the repeats are dropped
    /// and the other area remains inside, hence 1. The last setting passes over the plain collider.
    /// </summary>
    [Theory]
    [InlineData("", "+Plain +Plain +Other -Plain -Plain", 0)]
    [InlineData("keepTrackOfInteractingObjects: true", "+Plain +Other -Plain", 1)]
    [InlineData("acceptOnlyInteractionAreas: true", "+Other", 0)]
    public void An_area_reports_the_contacts_that_it_is_set_to(string settings, string expected, int inside)
    {
        using var game = TestEngine.Start($$"""
            Scene Yard:
              children:
                Area: { components: { SphereCollider: {}, InteractionArea: { {{settings}} } } }
                Other: { components: { SphereCollider: {}, InteractionArea: {} } }
                Plain: { components: { SphereCollider: {} } }
            """);
        var (area, plain) = (game.Get<InteractionArea>("Area"), game.Get<Collider>("Plain"));
        var events = new List<string>();
        area.OnObjectEnter.Add((_, other) => events.Add($"+{other.SceneObject}"));
        area.OnObjectExit.Add((_, other) => events.Add($"-{other.SceneObject}"));

        area.EnterCollider(plain);
        area.EnterCollider(plain);
        area.EnterCollider(game.Get<Collider>("Other"));
        area.ExitCollider(plain);
        area.ExitCollider(plain);

        Assert.Equal((expected, inside), (string.Join(' ', events), area.InteractingColliders.Count));
    }
}
