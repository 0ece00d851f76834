namespace Kestrova.Engine.Scenes;

/// <summary>Names the layers and says which of them touch each other. Layer 0 is always "Default".</summary>
public sealed class LayerTable : ConfigAsset, IContentCheck
{
    private const string DefaultLayer = "Default";
    private const int MostLayers = 32;

    [Editable] private string[] _names = [];

    /// <summary>For each layer the layers that it touches. A pair need only be written once.</summary>
    [Editable] private Dictionary<string, string[]> _contacts = [];

    private readonly LayerMask[] _touching = new LayerMask[MostLayers];

    /// <summary>The index of the named layer, or -1.</summary>
    public int IndexOf(string name) =>
        name == DefaultLayer ? 0 : Array.IndexOf(_names, name) is var index and >= 0 ? index + 1 : -1;

    public LayerMask LayersTouching(int layer) => _touching[layer];

    public void CheckContent()
    {
        if (_names.Length >= MostLayers)
        {
            throw new InvalidOperationException($"there can be {MostLayers - 1} layers at most");
        }

        foreach (var (name, others) in _contacts)
        {
            var layer = Require(name);
            foreach (var other in others.Select(Require))
            {
                _touching[layer] |= LayerMask.Of(other);
                _touching[other] |= LayerMask.Of(layer);
            }
        }
    }

    internal static int ReadLayer(ContentNode name, ContentReader reader)
    {
        var layer = reader.Library.All<LayerTable>().FirstOrDefault()?.IndexOf(name.Text) ?? -1;
        return layer >= 0 || name.Text == DefaultLayer ? Math.Max(layer, 0) : throw name.Fault(Unknown(name.Text));
    }

    private static string Unknown(string name) => $"there is no layer '{name}'";

    private int Require(string name) =>
        IndexOf(name) is var layer and >= 0 ? layer : throw new InvalidOperationException(Unknown(name));
}
