namespace Combwick;

/// <summary>One kind of flower: how it is shown, what is planted, and what it costs.</summary>
public sealed class FlowerConfig
{
    /// <summary>Names the flower in inventories and saved gardens.</summary>
    [Editable] public string Id { get; set; } = "";

    [Editable] public LocalizedString LocalizedName { get; set; }

    [Editable] public Sprite? Icon { get; set; }

    [Editable] public FlowerObject Template { get; set; } = null!;

    /// <summary>Whether the flower shop offers it.</summary>
    [Editable] public bool Purchasable { get; set; } = true;

    [Editable] public CostsDescriptor Costs { get; set; } = new();

    public string Name => LocalizedName.Text;

    public float ProductionSpeed => Template.ProductionSpeed;
}
