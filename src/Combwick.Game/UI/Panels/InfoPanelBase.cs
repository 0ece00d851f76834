namespace Combwick;

/// <summary>The content of an info panel, which is told what the panel describes.</summary>
public abstract class InfoPanelBase : SceneComponent
{
    public InfoPanelPopup Popup { get; private set; } = null!;

    protected override void OnCreate() => Popup = Require<InfoPanelPopup>();

    protected override void OnEnable() => Popup.OnReferenceSet.Add(HandleReferenceSet);

    protected override void OnDisable() => Popup.OnReferenceSet.Remove(HandleReferenceSet);

    public virtual void SetReference(object? reference)
    {
    }

    private void HandleReferenceSet(InfoPanelPopup popup) => SetReference(popup.Reference);
}
