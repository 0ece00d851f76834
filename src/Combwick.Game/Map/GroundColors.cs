namespace Combwick;

/// <summary>The three colours of the ground shader, as a cell and a whole map both hold them.</summary>
public abstract class GroundColors : SceneComponent
{
    public const string MAP_HEIGHT = "_Map_Height";
    public const string DETAIL_COLOR = "_Detail_Color";
    public const string GRASS_COLOR = "_Grass_Color";
    public const string GROUND_COLOR = "_Ground_Color";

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

    private void Change(ref Color slot, Color value)
    {
        if (!slot.ToVector().IsNear(value.ToVector()))
        {
            slot = value;
            ApplyConfiguration();
        }
    }
}
