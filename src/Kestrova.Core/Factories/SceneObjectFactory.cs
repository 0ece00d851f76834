namespace Kestrova.Core;

/// <summary>Instantiates one template under one parent.</summary>
public class SceneObjectFactory : SceneObjectFactoryBase
{
    [Editable] private SceneObject _template = null!;
    [Editable] private Transform? _parent;

    public override SceneObject Create() => _template.Instantiate(_parent);
}
