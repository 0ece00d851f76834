namespace Kestrova.Engine.Graphics;

/// <summary>How a mesh is coloured: its shading, a tint, and the named properties that the shading reads.</summary>
public sealed class Material : ConfigAsset
{
    [Editable] private Color _tint = Color.White;
    [Editable] private Dictionary<string, Color> _colors = [];
    [Editable] private Dictionary<string, float> _floats = [];

    [Editable] public Shading Shading { get; private set; }

    [Editable] public Texture? Texture { get; private set; }

    /// <summary>Multiplies the mesh's colours. With an alpha below 1 the mesh is see-through.</summary>
    public Color Tint => _tint;

    /// <summary>Rises with every change, so that a renderer can tell when to look again.</summary>
    public int Version { get; private set; }

    public Color? FindColor(string name) => _colors.TryGetValue(name, out var color) ? color : null;

    public float? FindFloat(string name) => _floats.TryGetValue(name, out var value) ? value : null;

    public void SetColor(string name, Color color)
    {
        _colors[name] = color;
        Version++;
    }

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    public Material Copy() => new()
    {
        Name = Name,
        Shading = Shading,
        Texture = Texture,
        _tint = _tint,
        _colors = new(_colors),
        _floats = new(_floats),
    };
}
