namespace Combwick.MapTools.Tests;

/// <summary>The tools' own scene, without a window.</summary>
internal sealed class Workshop : TestEngine
{
    public Workshop()
        : base(ContentFiles.FromFolder(Path.Combine(AppContext.BaseDirectory, "content")), [typeof(UVPainter).Assembly])
    {
        Engine.Scenes.Load("Workshop");
        Step(3);
    }

    public DeskControls Desk => Engine.Desk;

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(Key key)
    {
        Desk.Press(key);
        Desk.Release(key);
        Step();
    }

    public void MoveMouse(float right, float up)
    {
        Desk.MoveMouse(Vector2.Zero, new Vector2(right, up));
        Step();
    }
}
