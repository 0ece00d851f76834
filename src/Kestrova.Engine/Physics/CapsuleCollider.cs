namespace Kestrova.Engine.Physics;

/// <summary>A round-ended column along its transform's y axis. Its height includes both ends.</summary>
public class CapsuleCollider : Collider
{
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
    } = 2;

    internal override ConvexShape Measure()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return ConvexShape.Capsule(WorldCenter, Transform.Up * MathF.Max((Height * scale.Y / 2) - radius, 0), radius);
    }
}
