namespace Kestrova.Engine.Graphics;

/// <summary>An endless sea, which grows shallow and foams along every <see cref="Shoreline"/>.</summary>
public sealed class Water : SceneComponent
{
    /// <summary>The height of the surface in the world.</summary>
    [Editable] public float Level { get; set; } = -0.55f;

    [Editable] public Color Shallow { get; set; } = new(0.3f, 0.79f, 0.88f);

    [Editable] public Color Deep { get; set; } = new(0.16f, 0.56f, 0.77f);

    [Editable] public Color Foam { get; set; } = Color.White;

    /// <summary>The colour that shines through where a shoreline is submerged.</summary>
    [Editable] public Color Sandbank { get; set; } = new(0.8f, 0.94f, 0.84f);

    protected override void OnEnable() => Engine.Stage.Waters.Add(this);

    protected override void OnDisable() => Engine.Stage.Waters.Remove(this);
}
