/*
 * Carries an editable type id, empty by default, for its object.
 */
namespace Combwick;

/// <inheritdoc cref="ITypeId"/>
public sealed class FactoryTypeId : SceneComponent, ITypeId
{
    [Editable] public string TypeId { get; private set; } = "";
}
