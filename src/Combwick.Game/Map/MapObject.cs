/*
 * Ties a scene object to a map cell; the address is read through Cell, which must be set.
 */
namespace Combwick;

/// <inheritdoc cref="IHexagonObject"/>
public sealed class MapObject : SceneComponent, IHexagonObject
{
    [Editable] public Hexagon Cell { get; set; } = null!;

    [Editable] public InteractionArea? InteractionArea { get; set; }

    public CellAddress Address => Cell.Address;
}
