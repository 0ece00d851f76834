namespace Kestrova.Engine.Canvas;

/// <summary>A component that has a say in the layout, and asks for a new one when it comes, goes or changes.</summary>
public abstract class CanvasComponent : SceneComponent
{
    protected override void OnEnable() => Engine.Canvas.Invalidate();

    protected override void OnDisable() => Engine.Canvas.Invalidate();

    private protected void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
        {
            return;
        }

        slot = value;
        if (IsLive)
        {
            Engine.Canvas.Invalidate();
        }
    }
}
