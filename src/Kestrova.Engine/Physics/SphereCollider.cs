namespace Kestrova.Engine.Physics;

/// <summary>A ball. Under an uneven scale it takes the largest.</summary>
public sealed class SphereCollider : Collider
{
    [Editable]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override ConvexShape Measure()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return ConvexShape.Sphere(WorldCenter, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
