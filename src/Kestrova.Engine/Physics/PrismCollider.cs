namespace Kestrova.Engine.Physics;

/// <summary>A regular prism along its transform's y axis, with a corner on the x axis at its radius.</summary>
public sealed class PrismCollider : Collider, IContentCheck
{
    [Editable] private int _sides = 6;

    [Editable]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    [Editable]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public void CheckContent()
    {
        if (_sides is < 3 or > ConvexShape.MostSides)
        {
            throw new InvalidOperationException($"a prism has 3 to {ConvexShape.MostSides} sides");
        }
    }

    internal override ConvexShape Measure() => Stretch(WorldCenter, new Vector3(Radius, Height / 2, Radius), _sides);
}
