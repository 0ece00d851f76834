/*
 * Holds what the garden rows share: drawing a flower from its config, and passing the button's
 * click on. Derived rows call DrawFlower with their own image and decide in HandleClick what a
 * click means.
 */
namespace Combwick;

/// <summary>A row in the garden window: a flower's picture, name and speed, and one button.</summary>
public abstract class GardenRow : SceneComponent
{
    [Editable] private Label _nameText = null!;
    [Editable] private Label _effectText = null!;
    [Editable] private LocalizedString _speedPerkString;
    [Editable] private Button _replaceButton = null!;

    protected override void OnEnable() => _replaceButton.OnClick.Add(HandleButton);

    protected override void OnDisable() => _replaceButton.OnClick.Remove(HandleButton);

    protected abstract void HandleClick();

    protected void DrawFlower(string id, Image picture)
    {
        var flower = this.GetServiceLocator().Flower.GetConfig(id);
        picture.Sprite = flower.Icon;
        _nameText.Text = flower.Name;
        _effectText.Text = _speedPerkString.Format(flower.ProductionSpeed);
    }

    private void HandleButton()
    {
        // The hold comes before the click is handled, so clicks are already ignored when the
        // handler swaps the rows. Without a guard among the parents, the click goes straight
        // through.
        FindInParents<DoubleClickGuard>()?.Hold();
        HandleClick();
    }
}
