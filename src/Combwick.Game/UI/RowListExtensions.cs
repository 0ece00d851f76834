namespace Combwick;

/// <summary>Lists in windows are rows made from a template under a container.</summary>
internal static class RowListExtensions
{
    public static void ClearRows(this Transform container)
    {
        foreach (var row in container.Children.ToArray())
        {
            row.SceneObject.RemoveRow();
        }
    }

    /// <summary>Destruction waits for the end of the frame. Until then the row must take no room and no click.</summary>
    public static void RemoveRow(this SceneObject row)
    {
        row.SetActive(false);
        row.Destroy();
    }
}
