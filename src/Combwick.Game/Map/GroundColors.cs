/*
 * Stores three editable colours and tells subclasses when one of them really changes. The setters
 * go through Change, which calls ApplyConfiguration; that does nothing here, and HexagonVisuals
 * overrides it to write the colours to a material.
 */
namespace Combwick;

/// <summary>The three colours of the ground shader, as a cell and a whole map both hold them.</summary>
public abstract class GroundColors : SceneComponent
{
    public const string MAP_HEIGHT = GroundProperties.MapHeight;
    public const string DETAIL_COLOR = GroundProperties.DetailColor;
    public const string GRASS_COLOR = GroundProperties.GrassColor;
    public const string GROUND_COLOR = GroundProperties.GroundColor;

    [Editable] private Color _groundColor = new(0.46f, 0.85f, 0.38f);
    [Editable] private Color _grassColor = new(0.46f, 0.85f, 0.38f);
    [Editable] private Color _detailColor = Color.White;

    public Color GroundColor
    {
        get => _groundColor;
        set => Change(ref _groundColor, value);
    }

    public Color GrassColor
    {
        get => _grassColor;
        set => Change(ref _grassColor, value);
    }

    public Color DetailColor
    {
        get => _detailColor;
        set => Change(ref _detailColor, value);
    }

    public virtual void ApplyConfiguration()
    {
    }

    /// <summary>
    /// Takes the field by reference so that one test serves all three colours. A value near the old
    /// one is dropped. The field is written before ApplyConfiguration runs, because an override
    /// reads the new colour from it.
    /// </summary>
    private void Change(ref Color slot, Color value)
    {
        if (!slot.ToVector().IsNear(value.ToVector()))
        {
            slot = value;
            ApplyConfiguration();
        }
    }
}
