/*
 * Ties a floating panel to the thing it describes. The caller creates the popup, then hands it the
 * reference and the transform to float over. Listeners to OnReferenceSet fill in the content.
 */
namespace Combwick;

/// <summary>A popup that floats over the map object which it describes.</summary>
public sealed class InfoPanelPopup : UIPopup
{
    [Editable] public Label? HeaderText { get; private set; }

    [Editable] public BindableEvent<InfoPanelPopup> OnReferenceSet { get; } = new();

    public SceneBoundPositionCanvasElement SceneBoundPosition { get; private set; } = null!;

    public object? Reference { get; private set; }

    protected override void OnCreate() => SceneBoundPosition = Require<SceneBoundPositionCanvasElement>();

    public void SetReference(object? reference)
    {
        // Stored before the event is raised, because handlers are passed only the popup and read
        // Reference from it.
        Reference = reference;
        OnReferenceSet.Invoke(this);
    }

    public void SetPresentationHost(Transform host) => SceneBoundPosition.BoundObject = host;

    public void Close() => IsVisible = false;
}
