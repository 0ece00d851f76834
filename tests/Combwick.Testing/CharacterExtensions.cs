namespace Combwick.Testing;

/// <summary>Judges where a character stands by the solid ground, which the game's own probes do not look at.</summary>
public static class CharacterExtensions
{
    /// <summary>Two terraces: a character may be in the middle of a step.</summary>
    private const float HighestHover = 0.7f;

    /// <summary>The walking probes have a size, and let the beekeeper a hair beyond the shore.</summary>
    private const float Overhang = 0.07f;

    public static bool IsOnLand(this Character character)
    {
        var (physics, feet) = (character.Engine.Physics, character.Transform.Position);
        var floor = LayerMask.Of(character.Engine.Content.Asset<LayerTable>("Layers").IndexOf("Floor"));
        return feet.Y > -0.05f
            && physics.OverlapSphere(feet - (Vector3.UnitY * HighestHover), Overhang, new Collider[1], floor) > 0;
    }
}
