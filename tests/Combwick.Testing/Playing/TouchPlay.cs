namespace Combwick.Testing;

/// <summary>Plays a test's game by touch alone, as a player can, running as many frames as each act takes.</summary>
public static class TouchPlay
{
    /// <summary>Presses Play and waits until the start screen has gone.</summary>
    public static void PressPlay(this TestGame game)
    {
        game.Tap("StartScreen/Play");
        game.RunUntil(() => !game["StartScreen/Play"].IsActiveInHierarchy);
    }

    /// <summary>Taps the middle of an element. Whatever lies in front of it gets the tap instead.</summary>
    public static void Tap(this TestGame game, string path) => game.Tap(game.Get<CanvasRect>(path));

    public static void Tap(this TestGame game, SceneComponent element)
    {
        game.Engine.Input.Tap(element.Require<CanvasRect>().ScreenRect.Center);
        game.Step();
    }

    /// <summary>Holds the joystick towards a vector (x to the right, y away) until <see cref="LetGo"/>.</summary>
    public static void Steer(this TestGame game, Vector2 vector)
    {
        game.Engine.Steer(vector, game.Get<UIScanner>().Require<CanvasRoot>().ScaleFactor);
        game.Step();
    }

    public static void LetGo(this TestGame game)
    {
        game.Engine.LetGo();
        game.Step();
    }

    public static void WalkTo(this TestGame game, string path) => game.WalkTo(game[path].Transform.Position);

    /// <summary>Walks as near to a place as one can get, and stands there. A window that opens ends the walk.</summary>
    public static void WalkTo(this TestGame game, Vector3 place)
    {
        var (level, walker) = (game.Get<GameSceneScanner>(), new Walker());
        game.RunUntil(
            () => level.UI.Manager.Windows.Count > 0 || walker.HeadFor(level, place), what: $"the walk to {place}");
        game.LetGo();
    }
}
