using System.Diagnostics.CodeAnalysis;

namespace Kestrova.Core;

/// <summary>Uses a list as a stack whose top is its end, and reorders it.</summary>
public static class ListExtensions
{
    public static void Push<T>(this IList<T> list, T item) => list.Add(item);

    public static bool TryPop<T>(this IList<T> list, [MaybeNullWhen(false)] out T result)
    {
        if (list.Count == 0)
        {
            result = default;
            return false;
        }

        result = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }

    public static T Pop<T>(this IList<T> list) =>
        list.TryPop(out var result) ? result : throw new InvalidOperationException("The list is empty.");

    /// <summary>Puts an element just before the one that stands at <paramref name="newIndex"/> now.</summary>
    public static void Move<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(newIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(newIndex, list.Count);
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(oldIndex < newIndex ? newIndex - 1 : newIndex, item);
    }

    public static void Move<T>(this IList<T> list, T? item, int newIndex)
    {
        if (item is not null && list.IndexOf(item) is var oldIndex and >= 0)
        {
            list.Move(oldIndex, newIndex);
        }
    }
}
