namespace Combwick;

/// <summary>Marks an interaction area in which the player is shown an info panel.</summary>
public sealed class UIPanelArea : SceneComponent
{
    [Editable] private SceneObjectFactoryBase _infoPanelFactory = null!;

    /// <summary>The point over which the panel floats.</summary>
    [Editable] private Transform _presentationHost = null!;

    /// <summary>What the panel describes.</summary>
    [Editable] public SceneComponent? Reference { get; private set; }

    public SceneObject CreatePanel()
    {
        var panel = _infoPanelFactory.Create();
        var popup = panel.Find<InfoPanelPopup>() ?? throw new InvalidOperationException(
            "Expected the created object to have the component 'InfoPanelBase'.");
        popup.SetReference(Reference);
        popup.SetPresentationHost(_presentationHost);
        return panel;
    }
}
