namespace Kestrova.Engine.Graphics;

/// <summary>Tells the <see cref="Water"/> of land: a regular polygon with a corner on its object's x axis.</summary>
public sealed class Shoreline : SceneComponent
{
    /// <summary>From the middle to a corner.</summary>
    [Editable] public float Radius { get; set; } = 1.5f;

    [Editable] public int Sides { get; set; } = 6;

    /// <summary>Submerged land shows as a pale sandbank, without foam.</summary>
    [Editable] public bool Submerged { get; set; }

    protected override void OnEnable() => Engine.Stage.Shorelines.Add(this);

    protected override void OnDisable() => Engine.Stage.Shorelines.Remove(this);
}
