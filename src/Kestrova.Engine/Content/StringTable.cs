namespace Kestrova.Engine.Content;

/// <summary>Texts for the player, by key. There may be several tables; a key belongs in one of them.</summary>
public sealed class StringTable : ConfigAsset
{
    [Editable] private Dictionary<string, string> _texts = [];

    public IReadOnlyDictionary<string, string> Texts => _texts;
}
