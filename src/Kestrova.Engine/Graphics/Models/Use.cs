namespace Kestrova.Engine.Graphics.Models;

/// <summary>Another model as a part, with some of its colours exchanged.</summary>
internal sealed class Use : ModelPart
{
    private const float DarkestShade = 0.4f;
    private const float LightestShade = 1.6f;

    [Editable] private Model _model = null!;
    [Editable] private Dictionary<Color, Color> _recolor = [];

    public override bool Uses(Model model) => _model == model || Array.Exists(_model.Parts, part => part.Uses(model));

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_model is not null, "a use needs a model");
    }

    protected override List<Corner> BuildOne(Func<Color, Color> paint) =>
        Append([], Build(_model.Parts, color => paint(Recolor(color))), Matrix4x4.CreateScale(Size));

    /// <summary>Shades follow their colour: where leaf becomes honey, "leaf * 0.8" becomes "honey * 0.8".</summary>
    private Color Recolor(Color color)
    {
        foreach (var (from, to) in _recolor)
        {
            // A channel that has reached 1 understates the brightness, and one that is 0 says nothing.
            var ratios = color.ToVector() / from.ToVector();
            var brightness = float.MaxNumber(ratios.X, float.MaxNumber(ratios.Y, ratios.Z));
            var isShade = brightness is >= DarkestShade and <= LightestShade
                && from.Brightened(brightness).ToVector().IsNear(color.ToVector());
            if (isShade || color == from)
            {
                return isShade ? to.Brightened(brightness) : to;
            }
        }

        return color;
    }
}
