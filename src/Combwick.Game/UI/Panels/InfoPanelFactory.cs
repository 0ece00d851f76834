namespace Combwick;

/// <summary>Makes an info panel on the level's canvas, which a map object's template cannot refer to.</summary>
public sealed class InfoPanelFactory : SceneObjectFactoryBase
{
    [Editable] private SceneObject _template = null!;

    public override SceneObject Create() => _template.Instantiate(this.GetSceneScanner().UI.PanelLayer);
}
