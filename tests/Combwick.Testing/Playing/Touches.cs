namespace Combwick.Testing;

/// <summary>What a player's fingers can do. Each touch is only queued: the next frame plays it.</summary>
public static class Touches
{
    private const long Thumb = 1;
    private const long Forefinger = 2;

    /// <summary>How far the joystick's handle goes, in canvas units.</summary>
    private const float Travel = 50;

    public static void Tap(this InputHub input, Vector2 point)
    {
        input.TouchDown(Forefinger, point);
        input.TouchUp(Forefinger, point);
    }

    public static void Swipe(this InputHub input, Vector2 from, Vector2 to)
    {
        input.TouchDown(Forefinger, from);
        input.TouchMove(Forefinger, to);
        input.TouchUp(Forefinger, to);
    }

    /// <summary>Holds the joystick towards a vector within the unit disc: x to the right, y away.</summary>
    public static void Steer(this GameEngine engine, Vector2 vector, float canvasScale)
    {
        var grip = engine.App.ScreenSize * new Vector2(0.2f, 0.3f);
        engine.Input.TouchDown(Thumb, grip);
        engine.Input.TouchMove(Thumb, grip + (vector * Travel * canvasScale));
    }

    public static void LetGo(this GameEngine engine) => engine.Input.TouchUp(Thumb, Vector2.Zero);
}
