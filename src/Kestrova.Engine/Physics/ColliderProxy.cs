using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kestrova.Engine.Physics;

/// <summary>What the physics world knows of one collider, as of its last measuring.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    public int Layer => collider.SceneObject.Layer;

    /// <summary>Rises with each collider that is enabled, and so puts them in a repeatable order.</summary>
    public long Serial { get; set; }

    public ConvexShape Shape { get; private set; }

    public Bounds Bounds { get; private set; }

    /// <summary>The body that carries the collider: the nearest on its object or above it.</summary>
    public Body? Body { get; private set; }

    public bool HasListener { get; private set; }

    public List<ColliderProxy> Touching { get; } = [];

    public bool AwaitsMeasuring { get; set; }

    public bool AwaitsContacts { get; set; }

    public bool IsInTree { get; set; }

    public JBoundingBox WorldBoundingBox { get; set; }

    public JVector Velocity => JVector.Zero;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public void Measure()
    {
        Shape = collider.Measure();
        Bounds = Shape.Bounds;
        Body = collider.FindInParents<Body>();
        HasListener = collider.Find<IContactListener>() is not null;
    }
}
