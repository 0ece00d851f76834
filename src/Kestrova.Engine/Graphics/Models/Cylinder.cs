namespace Kestrova.Engine.Graphics.Models;

/// <summary>An upright cylinder round its centre, which may narrow upwards and have bevelled rims.</summary>
internal sealed class Cylinder : TurnedShape
{
    [Editable] private float _taper = 1;
    [Editable] private float _round;
    [Editable] private Color? _ends;

    protected override ProfilePoint[] Profile()
    {
        var (inset, rise) = (MathF.Min(_round / Size.X, 0.5f), MathF.Min(_round / Size.Y, 0.5f));
        return
        [
            new(0, -0.5f, _ends),
            new(0.5f - inset, -0.5f, Color),
            new(0.5f, rise - 0.5f),
            new(_taper / 2, 0.5f - rise),
            new(MathF.Max((_taper / 2) - inset, 0), 0.5f, _ends),
            new(0, 0.5f),
        ];
    }
}
