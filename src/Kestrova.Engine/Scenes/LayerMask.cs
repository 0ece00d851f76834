namespace Kestrova.Engine.Scenes;

/// <summary>A set of layers. Content writes one name or a list of names.</summary>
public readonly record struct LayerMask(uint Bits) : IContentValue<LayerMask>
{
    public static LayerMask All { get; } = new(uint.MaxValue);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(int layer) => new(1u << layer);

    public static LayerMask Read(ContentNode node, ContentReader reader) =>
        node.OneOrMany.Aggregate(default(LayerMask), (mask, name) => mask | Of(LayerTable.ReadLayer(name, reader)));

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
}
