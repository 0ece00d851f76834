/*
 * Writes the inherited colours to the cell renderer's own material while the override is on. It
 * does so on creation, on the first frame and when a colour or the switch changes.
 */
namespace Combwick;

/// <summary>Gives one cell colours of its own.</summary>
public sealed class HexagonVisuals : GroundColors
{
    [Editable] private bool _overrideColors;

    private Hexagon? _hexagon;

    public bool OverrideColors
    {
        get => _overrideColors;
        set
        {
            if (_overrideColors != value)
            {
                _overrideColors = value;
                ApplyConfiguration();
            }
        }
    }

    protected override void OnCreate()
    {
        _hexagon = Require<Hexagon>();
        ApplyConfiguration();
    }

    protected override void OnFirstFrame() => ApplyConfiguration();

    public override void ApplyConfiguration()
    {
        // Before OnCreate _hexagon is null, so a change made then is only stored, and OnCreate
        // applies it.
        if (_overrideColors && _hexagon?.MeshRenderer is { } renderer)
        {
            renderer.OwnMaterial.SetColor(DETAIL_COLOR, DetailColor);
            renderer.OwnMaterial.SetColor(GRASS_COLOR, GrassColor);
            renderer.OwnMaterial.SetColor(GROUND_COLOR, GroundColor);
        }
    }
}
