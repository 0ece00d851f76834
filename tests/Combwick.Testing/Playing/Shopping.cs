/*
 * Builds errands that work the game's windows by taps and swipes. Visit gives the shop and garden
 * errands their shape: walk to the building, press the button of the panel over it, press the
 * wanted rows, close the window. Each of these presses goes through Press, which looks its element
 * up again on every attempt, because the element may not exist until an earlier step has run.
 */
namespace Combwick.Testing;

/// <summary>The errands that are done with buttons: Play, and the windows of the shops and gardens.</summary>
internal sealed class Shopping(Island island)
{
    /// <summary>
    /// Each attempt first waits for the island's reaction time of 0.4 s, so a press gives up after
    /// a little over 3 s.
    /// </summary>
    private const int Attempts = 8;

    /// <summary>The share of a list's height that one swipe moves it by.</summary>
    private const float SwipeLength = 0.4f;

    /// <summary>A flower shop has no component of its own. It is known by a panel that describes nothing.</summary>
    public UIPanelArea? FlowerShop => island.Open<UIPanelArea>().Where(area => area.Reference is null)
        .MinBy(island.SecondsTo);

    private UIScanner UI => island.Level.UI;

    private GameEngine Engine => UI.Engine;

    public IEnumerable<Activity> PressPlay() =>
        Press(() => UI.SceneObject.FindChild("StartScreen/Play")).Concat(island.React());

    public IEnumerable<Activity> BuyUpgrade(ShopUpgradeBase upgrade) => Visit(
        PanelOf(upgrade.FindInParents<UpgradeShopObject>()!),
        PressRow<UIUpgradeShopItem>(row => row.Upgrade == upgrade));

    /// <summary>
    /// Presses the same row once for each flower, so the caller must have checked that the coins
    /// reach for the whole count.
    /// </summary>
    public IEnumerable<Activity> BuyFlowers(FlowerConfig flower, int count) => Visit(
        FlowerShop,
        Enumerable.Range(0, count).SelectMany(_ => PressRow<FlowerShopItem>(row => row.FlowerConfig == flower)));

    /// <summary>
    /// The slot is chosen before the flower; the second press waits for the flower's row to turn
    /// up.
    /// </summary>
    public IEnumerable<Activity> Plant(FlowerInventoryItem flower, GardenCellObject slot) => Visit(
        PanelOf(slot.FindInParents<GardenObject>()!),
        PressRow<UIGardenSlotItem>(row => row.Slot == slot)
            .Concat(PressRow<UIGardenFlowerItem>(row => row.Flower == flower)));

    private static UIPanelArea? PanelOf(SceneComponent building) => building.FindInChildren<UIPanelArea>();

    /// <summary>
    /// The steps are joined lazily, so rows are sought only after the window's button has been
    /// pressed.
    /// </summary>
    private IEnumerable<Activity> Visit(UIPanelArea? building, IEnumerable<Activity> inTheWindow) => building is null
        ? island.Idle()
        : island.WalkTo(building).Concat(Press(() => PanelOver(building))).Concat(inTheWindow).Concat(CloseWindow());

    /// <summary>
    /// Several panels may be up at once. The right one is bound to an object that belongs to this
    /// building.
    /// </summary>
    private SceneObject? PanelOver(UIPanelArea building) => UI.Manager.Popups.OfType<InfoPanelPopup>()
        .FirstOrDefault(panel => panel.SceneBoundPosition.BoundObject?.FindInParents<UIPanelArea>() == building)
        ?.SceneObject;

    /// <summary>
    /// Closes the last window in the list, and does nothing if none is open.
    /// </summary>
    private IEnumerable<Activity> CloseWindow()
    {
        if (UI.Manager.Windows is [.., SceneComponent window])
        {
            foreach (var activity in Press(() => window.SceneObject.FindChild("Frame/Close")))
            {
                yield return activity;
            }
        }
    }

    private IEnumerable<Activity> PressRow<TRow>(Predicate<TRow> isWanted)
        where TRow : SceneComponent => Press(() => UI.FindAllInChildren<TRow>().Find(isWanted)?.SceneObject);

    /// <summary>Taps the button in an element once it can be seen and used, scrolling to it if need be.</summary>
    private IEnumerable<Activity> Press(Func<SceneObject?> findElement)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            foreach (var activity in island.React())
            {
                yield return activity;
            }

            // A missing, unusable or covered button just costs an attempt.
            if (findElement()?.FindInChildren<Button>() is { IsUsable: true } button && TryTap(button))
            {
                // Hands over a frame so that the queued tap can take effect before the errand goes
                // on.
                yield return Activity.Working;
                yield break;
            }
        }

        throw new TimeoutException($"Could not press the button of '{findElement()}'.");
    }

    /// <summary>
    /// True only if the tap was queued. After a swipe it returns false, and the next attempt
    /// measures the button's place afresh.
    /// </summary>
    private bool TryTap(Button button)
    {
        var point = button.Require<CanvasRect>().ScreenRect.Center;
        // A tap goes to whatever is in front, so the button must be the one hit at its own centre.
        if (Engine.Canvas.ElementAt(point)?.FindInParents<Button>() == button)
        {
            Engine.Input.Tap(point);
            return true;
        }

        if (button.FindInParents<ScrollView>()?.Viewport.ScreenRect is { } list)
        {
            // The finger moves the way the button has to go. With a list 200 high centred at y 300
            // and a button at y 100, it moves by +80, from 300 to 380.
            var towards = new Vector2(0, MathF.CopySign(list.Size.Y * SwipeLength, list.Center.Y - point.Y));
            Engine.Input.Swipe(list.Center, list.Center + towards);
        }

        return false;
    }
}
