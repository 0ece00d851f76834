namespace Combwick.MapTools;

/// <summary>A map image written as text, top row first: W, R and G are white, red and green pixels.</summary>
public sealed class MapImage : PixelTexture
{
    [Editable] private string[] _rows = [""];

    public override int Width => _rows.Max(row => row.Length);

    public override int Height => _rows.Length;

    protected override void OnCreate() =>
        _rows.Reverse().SelectMany(row => row.PadRight(Width)).Select(ColorOf).ToArray().CopyTo(Pixels);

    private static Color ColorOf(char letter) => letter switch
    {
        'W' => Color.White,
        'R' => new Color(1, 0, 0),
        'G' => new Color(0, 1, 0),
        _ => Color.Clear,
    };
}
