namespace Combwick;

/// <summary>The joystick's ring and handle in their document. All lengths are panel units.</summary>
internal sealed class JoystickView(Element ring, Element handle)
{
    public bool IsVisible
    {
        get => ring.IsVisible;
        set => ring.IsVisible = value;
    }

    /// <summary>How far the handle may go from the ring's centre along each axis.</summary>
    public Vector2 Travel { get; private set; }

    public static JoystickView? Find(ElementDocument document, string rootName, string ringName, string handleName) =>
        document.Query(rootName)?.Query(ringName) is { } ring && ring.Query(handleName) is { } handle
            ? new JoystickView(ring, handle)
            : null;

    public void Measure() => Travel = (ring.Bounds.Size - handle.Bounds.Size) / 2;

    /// <summary>How far a finger so far off the centre pulls the handle, as a share of its travel.</summary>
    public Vector2 DeflectionAt(Vector2 offset)
    {
        var deflection = offset / Travel;
        return deflection / MathF.Max(deflection.Length(), 1);
    }

    /// <summary>How far a finger so far off the centre lies beyond the handle's travel on each axis.</summary>
    public Vector2 OvershootAt(Vector2 offset) => offset - Vector2.Clamp(offset, -Travel, Travel);

    public void PlaceRing(Vector2 anchor, bool idle)
    {
        ring.SetClass("idle", idle);
        (ring.Left, ring.Bottom) = (anchor.X, anchor.Y);
    }

    public void PlaceHandle(Vector2 input) =>
        (handle.MarginLeft, handle.MarginTop) = (input.X * Travel.X, -input.Y * Travel.Y);
}
