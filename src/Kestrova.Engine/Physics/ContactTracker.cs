/*
 * Colliders marked as changed wait in a queue until Update, which compares each one's neighbours
 * with its Touching list and queues the differences as exits and entries. A touching pair stands
 * in both proxies' lists, so Review and Part change the two together. Listeners are called only
 * after the reviews, so a collider that one of them changes waits for the next Update.
 */
namespace Kestrova.Engine.Physics;

/// <summary>
/// Keeps track of which colliders touch, for pairs in which a <see cref="Body"/> carries one side and somebody listens.
/// Only colliders that changed are looked at.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    /// <summary>Solids are kept apart, so they count as touching across this much space.</summary>
    private const float Skin = 0.01f;

    private readonly Queue<ColliderProxy> _changed = [];
    private readonly Queue<(Collider, Collider)> _exits = [];
    private readonly Queue<(Collider, Collider)> _entries = [];
    private readonly List<ColliderProxy> _near = [];

    public void MarkChanged(ColliderProxy proxy)
    {
        if (!proxy.AwaitsContacts)
        {
            // The flag keeps a proxy from standing in the queue twice, however often it changes
            // between two updates.
            proxy.AwaitsContacts = true;
            _changed.Enqueue(proxy);
        }
    }

    public void Remove(ColliderProxy proxy)
    {
        while (proxy.Touching is [var other, ..])
        {
            // Part shortens the list, which ends the loop; the exits wait in their queue for
            // Update to deliver them.
            Part(proxy, other);
        }
    }

    /// <summary>Tells the listeners what changed: every exit first, then every entry.</summary>
    public void Update()
    {
        world.BroadPhase.MeasureChanged();
        while (_changed.TryDequeue(out var proxy))
        {
            proxy.AwaitsContacts = false;
            // Remove leaves the proxy in this queue, so one that is no longer live is passed over
            // here.
            if (proxy.Collider.IsLive)
            {
                Review(proxy);
            }
        }

        Deliver(_exits, entering: false);
        Deliver(_entries, entering: true);
    }

    /// <summary>The older collider always measures, so that rounding cannot make the two sides disagree.</summary>
    private static bool Touch(ColliderProxy a, ColliderProxy b) => a.Serial > b.Serial
        ? Touch(b, a)
        : a.Body != b.Body
            && (a.HasListener || b.HasListener)
            && a.Shape.GapTo(b.Shape, out _) <= (a.Collider.IsTrigger || b.Collider.IsTrigger ? 0 : Skin);

    private static void Deliver(Queue<(Collider, Collider)> pairs, bool entering)
    {
        while (pairs.TryDequeue(out var pair))
        {
            Tell(pair.Item1, pair.Item2, entering);
            Tell(pair.Item2, pair.Item1, entering);
        }
    }

    private static void Tell(Collider own, Collider other, bool entering)
    {
        foreach (var component in own.SceneObject.Components)
        {
            if (component is not IContactListener listener || component.IsDestroyed)
            {
                continue;
            }

            try
            {
                if (!entering)
                {
                    listener.OnContactExit(other);
                }
                else if (component.IsLive)
                {
                    listener.OnContactEnter(other);
                }
            }
            catch (Exception exception)
            {
                // Caught for each component, so that one failing listener does not keep the rest
                // from hearing.
                own.Engine.Console.Exception(exception, component);
            }
        }
    }

    private void Review(ColliderProxy proxy)
    {
        world.BroadPhase.Find(proxy.Bounds.Grown(Skin), world.LayersTouching(proxy.Layer), _near);
        // Runs backwards because Part takes the entry at i out of the list.
        for (var i = proxy.Touching.Count - 1; i >= 0; i--)
        {
            var other = proxy.Touching[i];
            // Taking known neighbours out of _near leaves only new candidates for the loop below.
            if (!_near.Remove(other) || !Touch(proxy, other))
            {
                Part(proxy, other);
            }
        }

        // Touch turns down a pair with the same body, so the proxy itself drops out if the search
        // finds it.
        foreach (var other in _near)
        {
            if (Touch(proxy, other))
            {
                proxy.Touching.Add(other);
                other.Touching.Add(proxy);
                _entries.Enqueue((proxy.Collider, other.Collider));
            }
        }
    }

    private void Part(ColliderProxy a, ColliderProxy b)
    {
        a.Touching.Remove(b);
        b.Touching.Remove(a);
        _exits.Enqueue((a.Collider, b.Collider));
    }
}
