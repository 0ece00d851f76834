/*
 * Walks the hierarchy with nested iterators that advance only as the caller asks for more. The
 * starting transform itself is not tested.
 */
namespace Kestrova.Core;

/// <summary>Lazy searches below a transform, depth first and parents before their children.</summary>
public static class ObjectExtensions
{
    public static IEnumerable<Transform> FindDescendants(this Transform transform, Func<Transform, bool> predicate)
    {
        foreach (var child in transform.EnumerateChildren())
        {
            if (predicate(child))
            {
                yield return child;
            }

            // Descends even when the child failed the test. If A holds A1 and B follows A, the
            // order is A, A1, B.
            foreach (var descendant in child.FindDescendants(predicate))
            {
                yield return descendant;
            }
        }
    }

    public static IEnumerable<Transform> FindDescendantsWithTag(this Transform transform, string tag) =>
        transform.FindDescendants(descendant => descendant.SceneObject.Tag == tag);

    /// <summary>
    /// Stops walking at the first match; null means no descendant has the tag.
    /// </summary>
    public static Transform? FindDescendantWithTag(this Transform transform, string tag) =>
        transform.FindDescendantsWithTag(tag).FirstOrDefault();
}
