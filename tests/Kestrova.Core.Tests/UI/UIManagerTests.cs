/*
 * Checks how the window manager stacks windows, dismisses popups and refuses to open or close
 * them. The constructor writes the manager's events into one list, so a test can compare their
 * order across windows and popups. Panel plays both roles, and its CanClose lets a test make a
 * window refuse.
 */
namespace Kestrova.Core.Tests;

public sealed class UIManagerTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start();
    private readonly List<string> _heard = [];
    private readonly UIManagerBase _manager;

    public UIManagerTests()
    {
        _manager = _test.Scene.CreateObject("UI").Add<UIManagerBase>();
        _manager.OnWindowOpened.Add(window => _heard.Add($"opened {window.SceneObject}"));
        _manager.OnWindowClosed.Add(window => _heard.Add($"closed {window.SceneObject}"));
        _manager.OnWindowVisibilityChanged.Add(window => _heard.Add($"{window.SceneObject} {window.IsVisible}"));
        _manager.OnPopupClosed.Add(popup => _heard.Add($"dismissed {popup.SceneObject}"));
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_second_window_closes_the_popups_and_leaves_the_first_open()
    {
        var (shop, map, hint) = (Make("shop"), Make("map"), Make("hint"));
        _manager.OpenWindow(shop);
        _manager.OpenPopup(hint);
        _manager.OpenPopup(hint);

        _manager.OpenWindow(map);

        // Opening the hint twice still gives one dismissal, and it comes before the map is shown.
        // A window turns visible before it is reported as opened.
        Assert.Equal(["shop True", "opened shop", "dismissed hint", "map True", "opened map"], _heard);
        Assert.Equal([shop, map], _manager.Windows);
        Assert.False(hint.IsVisible);
    }

    [Fact]
    public void A_window_that_refuses_to_close_keeps_a_lone_one_from_opening_and_drops_off_the_stack()
    {
        var (shop, stubborn, map) = (Make("shop"), Make("stubborn"), Make("map"));
        _manager.OpenWindow(shop);
        // Both windows open while several are still allowed. The switch to a single window comes
        // afterwards, so the manager has two to clear away.
        _manager.OpenWindow(stubborn);
        (stubborn.CanClose, _manager.AllowMultipleWindows) = (false, false);
        _heard.Clear();

        // A window that is open already gives false and closes nothing, not even the shop beneath
        // it.
        Assert.False(_manager.OpenWindow(stubborn));
        Assert.Empty(_heard);
        Assert.False(_manager.OpenWindow(map));

        Assert.Equal(["shop False", "closed shop"], _heard);
        // The stubborn window leaves the stack although it stays visible, so Windows does not list
        // everything on show.
        Assert.Empty(_manager.Windows);
        Assert.True(stubborn.IsVisible);
    }

    [Fact]
    public void A_window_that_is_open_already_is_neither_prepared_nor_stacked_again()
    {
        var (shop, prepared) = (Make("shop"), 0);

        Assert.True(_manager.OpenWindowIfClosed(shop, () => prepared++));
        Assert.False(_manager.OpenWindowIfClosed(shop, () => prepared++));
        _manager.TryCloseWindow(shop);
        Assert.Empty(_manager.Windows);
        Assert.True(_manager.OpenWindowIfClosed(shop, () => prepared++));

        // The second call finds the shop open and skips the preparation. Only the first call and
        // the one after closing count.
        Assert.Equal(2, prepared);
        Assert.Equal([shop], _manager.Windows);
    }

    private Panel Make(string name) => _test.Scene.CreateObject(name).Add<Panel>();

    /// <summary>
    /// Setting IsVisible raises neither event here, so the visibility changes that are heard come
    /// from the manager itself.
    /// </summary>
    private sealed class Panel : SceneComponent, IUIWindow, IUIPopup
    {
        public bool CanClose { get; set; } = true;

        public bool IsVisible { get; set; }

        /// <summary>
        /// Both interfaces name this event alike but give it different types, so each needs an
        /// explicit implementation.
        /// </summary>
        BindableEvent<IUIWindow> IUIWindow.OnVisibilityChanged { get; } = new();

        BindableEvent<IUIPopup> IUIPopup.OnVisibilityChanged { get; } = new();
    }
}
