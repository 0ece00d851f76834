namespace Combwick;

/// <summary>A flower that stands in a garden.</summary>
public sealed class FlowerObject : SceneComponent
{
    [Editable] public string ConfigId { get; set; } = "";

    [Editable] public float ProductionSpeed { get; set; } = 1;

    [Editable] public bool Claimable { get; set; } = true;
}
