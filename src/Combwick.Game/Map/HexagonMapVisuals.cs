namespace Combwick;

/// <summary>Keeps a map's colours for its designer. It applies them to nothing.</summary>
public sealed class HexagonMapVisuals : GroundColors
{
    public HexagonMap Map { get; private set; } = null!;

    protected override void OnCreate() => Map = Require<HexagonMap>();
}
