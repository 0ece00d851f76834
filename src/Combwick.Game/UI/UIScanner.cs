namespace Combwick;

/// <summary>Where everything in a level finds its user interface.</summary>
public sealed class UIScanner : SceneComponent
{
    [Editable] public UIManager Manager { get; set; } = null!;

    [Editable] public UIFactories Factories { get; set; } = null!;

    [Editable] public AudioSource AudioSource { get; set; } = null!;
}
