namespace Combwick;

/// <summary>Marks an interaction area in which the player is shown an info panel.</summary>
public sealed class UIPanelArea : SceneComponent
{
    [Editable] private SceneObjectFactoryBase _infoPanelFactory = null!;

    /// <summary>What the panel describes.</summary>
    [Editable] private SceneComponent? _reference = null;

    /// <summary>The point over which the panel floats.</summary>
    [Editable] private Transform _presentationHost = null!;

    public SceneObject CreatePanel()
    {
        var panel = _infoPanelFactory.Create();
        var popup = panel.Find<InfoPanelPopup>() ?? throw new InvalidOperationException(
            "Expected the created object to have the component 'InfoPanelBase'.");
        popup.SetReference(_reference);
        popup.SetPresentationHost(_presentationHost);
        return panel;
    }
}
