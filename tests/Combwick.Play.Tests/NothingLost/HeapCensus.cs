using System.Reflection;

namespace Combwick.Play.Tests;

/// <summary>
/// Counts all that can be reached from one object, by type. Unlike the size of the heap, that is not disturbed by the
/// tests that run beside this one.
/// </summary>
internal sealed class HeapCensus
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> _pending = [];

    public HeapCensus(object root)
    {
        Meet(root);
        while (_pending.TryPop(out var next))
        {
            Visit(next);
        }
    }

    /// <summary>Objects by their type. An array or a string counts for as many as it has elements.</summary>
    public Dictionary<Type, long> Counts { get; } = [];

    public long CountOf<T>() => Counts.Where(count => count.Key.IsAssignableTo(typeof(T))).Sum(count => count.Value);

    private static IEnumerable<object?> PartsOf(object whole) => whole switch
    {
        Delegate listeners => listeners.GetInvocationList().Select(listener => listener.Target),
        Array array => array.GetType().GetElementType()!.IsPrimitive ? [] : array.Cast<object?>(),
        _ => FieldsOf(whole.GetType()).Select(field => field.GetValue(whole)),
    };

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : type.GetFields(OwnFields).Where(field => !field.FieldType.IsPrimitive).Concat(FieldsOf(type.BaseType));

    private void Meet(object? found)
    {
        // Code and threads lead out into the whole process, and the test keeps the console's lines.
        if (found is not (null or MemberInfo or Assembly or Pointer or Thread or SynchronizationContext or TestEngine)
            && (found is ValueType || _seen.Add(found)))
        {
            _pending.Push(found);
        }
    }

    private void Visit(object found)
    {
        if (found is not ValueType)
        {
            var size = (found as Array)?.Length ?? (found as string)?.Length ?? 1;
            Counts[found.GetType()] = Counts.GetValueOrDefault(found.GetType()) + size;
        }

        foreach (var part in PartsOf(found))
        {
            Meet(part);
        }
    }
}
