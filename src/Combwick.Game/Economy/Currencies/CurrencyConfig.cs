namespace Combwick;

/// <summary>How a currency is shown to the player.</summary>
public sealed class CurrencyConfig
{
    [Editable] public CurrencyType Currency { get; set; }

    [Editable] public Sprite? Icon { get; set; }

    [Editable] public LocalizedString Name { get; set; }

    [Editable] public SceneObject? CurrencyParticleTemplate { get; set; }

    /// <summary>The name of the sprite that stands for the currency inside a text.</summary>
    [Editable] public string? SpriteSheetId { get; set; }

    public string GetRichTextName() =>
        string.IsNullOrEmpty(SpriteSheetId) ? Name.Text : $"<sprite name=\"{SpriteSheetId}\"> {Name.Text}";
}
