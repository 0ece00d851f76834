namespace Kestrova.Engine.Graphics.Models;

/// <summary>A shape made by turning a profile round the y axis. Its first corner lies on the x axis.</summary>
internal abstract class TurnedShape : Shape
{
    [Editable] private int _sides = 8;
    [Editable] private Color? _stripe;
    [Editable] private int _stripeWidth = 1;
    [Editable] private float _notch;
    [Editable] private bool _blend;

    protected int Sides => _sides;

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_sides >= 3, "a round part needs at least 3 sides");
        Require(_stripeWidth > 0, "a stripe is at least 1 side wide");
    }

    /// <summary>The outline from the bottom up.</summary>
    protected abstract ProfilePoint[] Profile();

    protected sealed override void AddFaces(Surface surface)
    {
        var profile = Profile();
        var colors = new Color[profile.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = profile[i].Color ?? (i == 0 ? Color : colors[i - 1]);
        }

        surface.AddSkin(
            Array.ConvertAll(profile, Loop),
            (band, side) => (Striped(colors[band], side), Striped(colors[_blend ? band + 1 : band], side)));
    }

    /// <summary>Stripes run through the part's own colour, and leave bands of other colours whole.</summary>
    private Color Striped(Color color, int side) =>
        color == Color && side / _stripeWidth % 2 == 1 ? _stripe ?? color : color;

    private Vector3[] Loop(ProfilePoint point)
    {
        var loop = new Vector3[_sides];
        for (var side = 0; side < _sides; side++)
        {
            var (z, x) = float.SinCosPi(2f * side / _sides);
            var radius = point.Radius * (side % 2 == 1 ? 1 - _notch : 1);
            loop[side] = new Vector3(x * radius, point.Y, z * radius);
        }

        return loop;
    }
}
