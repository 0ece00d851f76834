namespace Combwick;

/// <summary>Lists in windows are rows made from a template under a container.</summary>
internal static class RowListExtensions
{
    public static void ClearRows(this Transform container)
    {
        foreach (var row in container.EnumerateChildren())
        {
            row.SceneObject.Destroy();
        }
    }
}
