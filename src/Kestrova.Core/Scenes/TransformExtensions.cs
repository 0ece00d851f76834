namespace Kestrova.Core;

/// <summary>A transform's children, and the place of a canvas element on the screen.</summary>
public static class TransformExtensions
{
    /// <summary>The direct children, those added during the walk included.</summary>
    public static IEnumerable<Transform> EnumerateChildren(this Transform transform)
    {
        for (var i = 0; i < transform.Children.Count; i++)
        {
            yield return transform.Children[i];
        }
    }
}
