/*
 * Keeps collider proxies in a dynamic tree and answers box and ray searches from it. A change only
 * queues a proxy; the next search, or a direct call to MeasureChanged, measures the queue and
 * files what is live, so results reflect the changes marked before it. The tree's boxes may be
 * looser than the true bounds, so a sink tests each hit again and inserts it by serial.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Kestrova.Engine.Physics;

/// <summary>Finds the enabled colliders near a place. Changed ones are measured at the next search.</summary>
internal sealed class BroadPhase
{
    /// <summary>How far a moving collider may stray before it is filed anew.</summary>
    private const float Slack = 0.5f;

    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly Queue<ColliderProxy> _changed = [];

    public void MarkChanged(ColliderProxy proxy)
    {
        // The flag keeps a proxy in the queue only once, however often it changes between
        // searches.
        if (!proxy.AwaitsMeasuring)
        {
            proxy.AwaitsMeasuring = true;
            _changed.Enqueue(proxy);
        }
    }

    public void Remove(ColliderProxy proxy)
    {
        if (proxy.IsInTree)
        {
            proxy.IsInTree = false;
            _tree.RemoveProxy(proxy);
        }
    }

    /// <summary>Replaces <paramref name="found"/> by the colliders whose bounds meet a box, oldest first.</summary>
    public void Find(Bounds box, LayerMask layers, List<ColliderProxy> found)
    {
        var sink = Prepare(box, layers, found);
        _tree.Query(ref sink, new JBoundingBox(box.Min, box.Max));
    }

    /// <summary>Replaces <paramref name="found"/> by the colliders that a ray may meet, oldest first.</summary>
    public void Find(Ray ray, LayerMask layers, List<ColliderProxy> found)
    {
        var sink = Prepare(Bounds.Everything, layers, found);
        _tree.Query(ref sink, ray.Origin, ray.Direction);
    }

    public void MeasureChanged()
    {
        while (_changed.TryDequeue(out var proxy))
        {
            proxy.AwaitsMeasuring = false;
            // A collider disabled while queued is dropped here, or it would return to the tree
            // after its removal.
            if (proxy.Collider.IsLive)
            {
                proxy.Measure();
                File(proxy);
            }
        }
    }

    private Sink Prepare(Bounds box, LayerMask layers, List<ColliderProxy> found)
    {
        MeasureChanged();
        found.Clear();
        return new Sink(box, layers, found);
    }

    private void File(ColliderProxy proxy)
    {
        if (proxy.IsInTree && new Bounds(proxy.WorldBoundingBox.Min, proxy.WorldBoundingBox.Max).Contains(proxy.Bounds))
        {
            return;
        }

        // A first filing is exact; only a collider that has left its box gets the slack, so still
        // ones stay tight and moving ones are refiled less often.
        var box = proxy.Bounds.Grown(proxy.IsInTree ? Slack : 0);
        proxy.WorldBoundingBox = new JBoundingBox(box.Min, box.Max);
        if (proxy.IsInTree)
        {
            _tree.Update(proxy);
            return;
        }

        proxy.IsInTree = true;
        _tree.AddProxy(proxy, active: false);
    }

    private readonly struct Sink(Bounds box, LayerMask layers, List<ColliderProxy> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            var proxy = (ColliderProxy)item;
            if (!layers.Contains(proxy.Layer) || !box.Overlaps(proxy.Bounds))
            {
                return;
            }

            var place = found.Count;
            // Hits may come in any order: with serials 3 and 7 found, 5 steps back past 7 and
            // lands between them.
            while (place > 0 && found[place - 1].Serial > proxy.Serial)
            {
                place--;
            }

            found.Insert(place, proxy);
        }
    }
}
