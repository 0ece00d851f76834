namespace Combwick.Play.Tests;

/// <summary>Does to the game whatever fingers and a window manager can, with no regard for what is on screen.</summary>
internal sealed class Monkey(TestGame game, int seed)
{
    private static readonly Int2[] Sizes =
        [new(1280, 720), new(960, 540), new(2560, 1440), new(1024, 768), new(2520, 1080), new(400, 900), new(1, 1)];

    private static readonly float[] FrameTimes = [0, 0.001f, 1 / 144f, 1 / 60f, 1 / 60f, 1 / 30f, 0.07f, 0.1f, 2];

    private readonly Random _random = new(seed);
    private readonly GameSceneScanner _level = game.Get<GameSceneScanner>();
    private readonly Walker _walker = new();
    private Vector3? _goal;

    private InputHub Input => game.Engine.Input;

    /// <summary>Three fingers of its own, beside those that steer and tap.</summary>
    private long Finger => 10 + _random.Next(3);

    private Vector2 Point =>
        ((new Vector2(_random.NextSingle(), _random.NextSingle()) * 1.1f) - new Vector2(0.05f))
        * game.Engine.App.ScreenSize;

    public void PlayFrame()
    {
        if (_goal is { } goal && (_walker.HeadFor(_level, goal) || _random.Next(150) == 0))
        {
            _goal = null;
        }

        // Few blows while it walks, or it would get nowhere, and sometimes many in one frame.
        while (_random.Next(_goal is null ? 4 : 60) == 0)
        {
            Strike();
        }

        game.Step(frameTime: Pick(FrameTimes));
    }

    public void Rest()
    {
        _goal = null;
        Input.LiftAllFingers();
        game.Engine.App.ScreenSize = Sizes[0];
    }

    private void Strike()
    {
        Action blow = _random.Next(100) switch
        {
            < 14 => () => Input.TouchDown(Finger, Point),
            < 36 => () => Input.TouchMove(Finger, Point),
            < 54 => () => Input.TouchUp(Finger, Point),
            < 60 => () => Input.Tap(Point),
            < 64 => () => Input.TurnWheel(Point, Vector2.UnitY * _random.Next(-5, 6)),
            < 88 => PressSomeButton,
            < 92 => SetOut,
            < 96 => () => game.Engine.App.ScreenSize = Pick(Sizes),
            < 99 => LoseFocus,
            _ => () => game.Save(),
        };
        blow();
    }

    /// <summary>Blind taps would hardly ever buy or plant. It taps at once, or holds a finger on the button.</summary>
    private void PressSomeButton()
    {
        var screen = _level.UI.Require<CanvasRect>().ScreenRect;
        var buttons = _level.UI.FindAllInChildren<Button>().Select(one => one.Require<CanvasRect>().ScreenRect.Center);
        var point = Pick([.. buttons.Where(screen.Contains).DefaultIfEmpty(screen.Center)]);
        if (_random.Next(4) == 0)
        {
            Input.TouchDown(Finger, point);
        }
        else
        {
            Input.Tap(point);
        }
    }

    private void SetOut()
    {
        Input.LiftAllFingers();
        _goal = Pick([.. game.All<SceneComponent>(includeInactive: false).Where(IsWorthAVisit)]).Transform.Position;

        static bool IsWorthAVisit(SceneComponent thing) =>
            thing is ResourceDropPoint or UIPanelArea or StackingSource or ResourceDeliveryPoint or SuperflowerObject;
    }

    private void LoseFocus()
    {
        Input.LiftAllFingers();
        game.Engine.App.NotifyFocus(false);
        game.Engine.App.NotifyFocus(true);
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
