namespace Combwick;

/// <summary>Where everything in a level finds its user interface.</summary>
public sealed class UIScanner : SceneComponent
{
    [Editable] public UIManager Manager { get; set; } = null!;

    [Editable] public UIFactories Factories { get; set; } = null!;

    /// <summary>Where the displays pinned over things in the world are put.</summary>
    [Editable] public PinnedLayer Pinned { get; set; } = null!;

    /// <summary>The card that tells the quest, which nothing that points may hide.</summary>
    [Editable] public CanvasRect QuestCard { get; set; } = null!;

    /// <summary>Where info panels are put.</summary>
    [Editable] public Transform PanelLayer { get; set; } = null!;

    [Editable] public FlowerShopWindow FlowerShopWindow { get; set; } = null!;

    [Editable] public GardenWindow GardenWindow { get; set; } = null!;

    [Editable] public UpgradeShopWindow UpgradeShopWindow { get; set; } = null!;

    [Editable] public AudioSource AudioSource { get; set; } = null!;
}
