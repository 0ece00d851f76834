/*
 * Opens a popup when a panel area enters the character's interaction area, and closes it when that
 * area leaves. The dictionary ties each area to its popup, so that the exit finds the one its
 * entry opened.
 */
namespace Combwick;

/// <summary>Shows the info panel of each panel area for as long as the character stands in it.</summary>
public sealed class CharacterInfoPanelBehavior : SceneComponent
{
    [Editable] private InteractionArea _area = null!;

    private readonly Dictionary<UIPanelArea, InfoPanelPopup> _panels = [];
    private UIManager _ui = null!;

    protected override void OnCreate() => _ui = this.GetSceneScanner().UI.Manager;

    protected override void OnEnable()
    {
        _area.OnObjectEnter.Add(HandleEnter);
        _area.OnObjectExit.Add(HandleExit);
    }

    protected override void OnDisable()
    {
        _area.OnObjectEnter.Remove(HandleEnter);
        _area.OnObjectExit.Remove(HandleExit);
    }

    private static UIPanelArea? PanelAreaOf(Collider other) => other.Find<InteractionArea>()?.Find<UIPanelArea>();

    private void HandleEnter(InteractionArea area, Collider other)
    {
        if (PanelAreaOf(other) is { } panelArea)
        {
            // An area that enters again without having left would overwrite its entry, and the
            // earlier popup could no longer be found to close.
            Hide(panelArea);
            _ui.OpenPopup(_panels[panelArea] = panelArea.CreatePanel().Require<InfoPanelPopup>());
        }
    }

    private void HandleExit(InteractionArea area, Collider other)
    {
        if (PanelAreaOf(other) is { } panelArea)
        {
            Hide(panelArea);
        }
    }

    private void Hide(UIPanelArea panelArea)
    {
        // The entry goes in any case, but the popup may have been closed by other means, so only
        // one that is still listed gets closed.
        if (_panels.Remove(panelArea, out var panel) && _ui.Popups.Contains(panel))
        {
            _ui.ClosePopup(panel);
        }
    }
}
