/*
 * Measures a box from half its size along each transform axis; resizing marks it changed.
 */
namespace Kestrova.Engine.Physics;

/// <summary>A box along its transform's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Editable]
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    internal override ConvexShape Measure() => Stretch(WorldCenter, Size / 2);
}
