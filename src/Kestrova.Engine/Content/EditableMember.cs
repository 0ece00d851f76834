/*
 * Lists the members that content may set on a type, each with delegates that read and write it on
 * a given instance. Of gathers them by reflection, recursing up the base types, and caches the
 * array, which callers share and so must not change.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrova.Engine.Content;

/// <summary>A field or property marked <see cref="EditableAttribute"/>.</summary>
internal sealed record EditableMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the recursion in Of; without it they could be
    /// listed twice.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, EditableMember[]> MembersByType = [];

    /// <summary>The type's editable members: those of its base first, then its own as they are declared.</summary>
    public static EditableMember[] Of(Type type) => MembersByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is null ? [] : Of(type.BaseType),
        .. type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
            .Where(member => member.IsDefined(typeof(EditableAttribute)))
            .OrderBy(member => member.GetCustomAttribute<EditableAttribute>()!.Line)
            .Select(From),
    ]);

    private static EditableMember From(MemberInfo member)
    {
        // Both _maxSpeed and MaxSpeed become maxSpeed.
        var name = member.Name.TrimStart('_');
        name = char.ToLowerInvariant(name[0]) + name[1..];
        if (member is FieldInfo field)
        {
            return new EditableMember(name, field.FieldType, field.GetValue, field.SetValue);
        }

        var property = (PropertyInfo)member;
        // Without DoNotWrapExceptions, what a setter throws would arrive inside a
        // TargetInvocationException, its own message hidden.
        return new EditableMember(
            name,
            property.PropertyType,
            property.GetValue,
            (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null));
    }
}
