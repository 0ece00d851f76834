namespace Kestrova.Engine.Graphics;

/// <summary>The sun, shining along its object's forward axis, and the light that fills its shadows.</summary>
public sealed class Lighting : SceneComponent
{
    /// <summary>What level white ground looks like in the sun.</summary>
    [Editable] public Color Sun { get; set; } = new(1, 0.99f, 0.94f);

    /// <summary>What level white ground looks like in the shade.</summary>
    [Editable] public Color Sky { get; set; } = new(0.64f, 0.72f, 0.88f);

    /// <summary>What a white underside looks like.</summary>
    [Editable] public Color Ground { get; set; } = new(0.62f, 0.58f, 0.6f);

    /// <summary>How much of the sun a cast shadow takes away, from 0 to 1.</summary>
    [Editable] public float ShadowStrength { get; set; } = 0.9f;

    protected override void OnEnable() => Engine.Stage.Lightings.Add(this);

    protected override void OnDisable() => Engine.Stage.Lightings.Remove(this);
}
