/*
 * Checks how UIManager opens and closes windows and popups, with attention to the moments while
 * they animate. The tests open a window or popup, let a few frames or a fraction of a second pass,
 * and compare the manager's lists with the state of the objects. A closed window leaves the
 * manager's list at once but stays active until its animation ends, and several asserts rest on
 * that difference.
 */
namespace Combwick.Game.Tests;

public sealed class WindowTests
{
    [Fact]
    public void A_window_covers_the_level_from_its_first_frame_until_its_button_closes_it()
    {
        using var game = InterfaceLevel.Start();
        var (manager, clicks) = (game.Get<UIManager>(), 0);
        game.Get<Button>("Corner").OnClick.Add(() => clicks++);

        manager.OpenWindow(game.Get<UIWindow>("Shop"));
        // Tapped straight after opening, so the window must block the button below it from its
        // first frame. The click count stays 0 until the window is gone.
        game.Tap("Corner");
        game.Run(seconds: 0.3f);
        game.Tap("Shop/Frame/Close");
        Assert.Equal((0, 0, true), (clicks, manager.Windows.Count, game["Shop"].IsActive));

        game.Run(seconds: 0.3f);
        game.Tap("Corner");
        Assert.Equal((1, false), (clicks, game["Shop"].IsActive));
    }

    [Fact]
    public void A_window_that_is_asked_to_open_again_is_closed_by_one_close_and_gives_the_joystick_back()
    {
        using var game = Shortcuts.StartOnIsland(0);
        var (manager, shop) = (game.Get<UIManager>(), game.Get<FlowerShopWindow>());

        // The second request returns false and adds nothing, so a single close empties the list.
        Assert.Equal((true, false), (manager.OpenWindow(shop), manager.OpenWindow(shop)));
        shop.Close();

        Assert.Empty(manager.Windows);
        Assert.True(game.Get<TouchVectorUIController>().Enabled);
    }

    [Fact]
    public void A_window_that_is_reopened_while_it_shrinks_stays_open()
    {
        using var game = InterfaceLevel.Start();
        var (manager, window) = (game.Get<UIManager>(), game.Get<UIWindow>("Shop"));
        List<bool> changes = [];
        window.OnVisibilityChanged.Add(changed => changes.Add(changed.IsVisible));

        manager.OpenWindow(window);
        // Setting the value it already has must not raise another change, so the recorded list
        // starts with one true.
        window.IsVisible = true;
        window.TryClose();
        // Two frames leave the window part-way through shrinking. Reopening has to undo that
        // fully, back to opacity 1 and normal scale.
        game.Step(2);
        manager.OpenWindow(window);
        game.Run(seconds: 1);

        Assert.Equal([true, false, true], changes);
        Assert.Equal((true, 1), (window.IsLive, window.Require<CanvasGroup>().Alpha));
        Assert.Equal(Vector3.One, game["Shop/Frame"].Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_outlasts_an_opening_window_and_leaves_once_it_has_faded(bool destroyOnHide)
    {
        using var game = InterfaceLevel.Start();
        var (manager, popup) = (game.Get<UIManager>(), game.Get<UIPopup>("Tip"));
        popup.DestroyOnHide = destroyOnHide;

        manager.OpenPopup(popup);
        manager.OpenWindow(game.Get<UIWindow>("Shop"));
        game.Run(seconds: 0.3f);
        popup.IsVisible = false;
        // One frame after hiding, the popup is still fading and must count as live. Later it is
        // gone, and destroyed only if the flag asks for it.
        game.Step();
        Assert.True(popup.IsLive);

        game.Run(seconds: 0.3f);
        Assert.Equal((false, destroyOnHide), (popup.IsLive, popup.IsDestroyed));
    }
}
