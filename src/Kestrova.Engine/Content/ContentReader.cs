/*
 * Converts content nodes by the type that is asked for, not by how the node looks. ReadMembers
 * matches a map's keys to editable members, and ReadMember reads and sets each one through Read.
 * Read tries nullables, lists and maps first, then a type's own reader, then plain values, and
 * leaves the rest to ReadObject, which resolves a reference or builds a record. Records go back
 * through ReadMembers, so nesting is handled by recursion. A reader carries its library and
 * resolver; only the table of own readers is shared between readers.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Kestrova.Engine.Content;

/// <summary>Turns content nodes into values of the types that editable members declare.</summary>
public sealed class ContentReader
{
    /// <summary>
    /// Also keeps null for types without a reader of their own, so the search by reflection is not
    /// repeated for them. The delegates receive the reader as an argument, which lets all readers
    /// share them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<ContentNode, ContentReader, object?>?> OwnReaders = [];

    internal ContentReader(ContentLibrary library, SceneObject? owner = null, SceneObject? scope = null)
    {
        Library = library;
        References = new ReferenceResolver(library, owner, scope);
    }

    public ContentLibrary Library { get; }

    internal ReferenceResolver References { get; }

    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    /// <summary>
    /// Sets the editable members that a map names. Anything but a map is short for the first editable member.
    /// </summary>
    public void ReadMembers(object target, ContentNode node)
    {
        // With members A and B, the text "5" sets A alone. An empty node sets nothing, because its
        // Entries are empty.
        var members = EditableMember.Of(target.GetType());
        if (!node.IsMap && !node.IsEmpty && members.Length > 0)
        {
            ReadMember(target, members[0], node);
            return;
        }

        foreach (var (key, value) in node.Entries)
        {
            // Taken before the lookup, so on a component this exact spelling never reaches an
            // editable member. Other keys match without regard to case.
            if (target is SceneComponent component && key.Text == "enabled")
            {
                component.Enabled = Read<bool>(value);
                continue;
            }

            var member = Array.Find(members, member => member.Name.Equals(key.Text, StringComparison.OrdinalIgnoreCase))
                ?? throw key.Fault($"{target.GetType().Name} has no field '{key.Text}'");
            ReadMember(target, member, value);
        }
    }

    internal object ReadRecord(object target, ContentNode node)
    {
        ReadMembers(target, node);
        // The check runs after all members are set, so it can compare them with each other. Blame
        // gives its failure this node's place.
        if (target is IContentCheck check)
        {
            node.Blame(check.CheckContent);
        }

        return target;
    }

    internal object? Read(ContentNode node, Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return node.IsEmpty ? null : Read(node, underlying);
        }

        // Lists and maps come before the test for empty nodes, so an empty node gives an empty
        // collection here, while other reference types give null.
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            return ReadList(node, type);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return ReadMap(node, type);
        }

        if (node.IsEmpty && !type.IsValueType)
        {
            return null;
        }

        return OwnReaders.GetOrAdd(type, FindOwnReader) is { } readOwn
            ? readOwn(node, this)
            : ReadPlainValue(node, type) ?? ReadObject(node, type);
    }

    /// <summary>
    /// The interface must be closed over the type itself: a class that only inherits it from its
    /// base does not count, as it would break the constraint of ReadOwn.
    /// </summary>
    private static Func<ContentNode, ContentReader, object?>? FindOwnReader(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType
            && face.GetGenericTypeDefinition() == typeof(IContentValue<>)
            && face.GenericTypeArguments[0] == type)
            ? typeof(ContentReader).GetMethod(nameof(ReadOwn), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type)
                .CreateDelegate<Func<ContentNode, ContentReader, object?>>()
            : null;

    private static object? ReadOwn<T>(ContentNode node, ContentReader reader)
        where T : IContentValue<T> => T.Read(node, reader);

    /// <summary>
    /// Null means that the type is not a plain one, and sends Read on to ReadObject. Text that does
    /// not fit a plain type is a fault instead.
    /// </summary>
    private static object? ReadPlainValue(ContentNode node, Type type) => type switch
    {
        _ when type == typeof(float) => Number<float>(node, "a number"),
        _ when type == typeof(int) => Number<int>(node, "a whole number"),
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(bool) =>
            bool.TryParse(node.Text, out var flag) ? flag : throw node.Fault($"'{node.Text}' is not true or false"),
        _ when type == typeof(Vector2) => new Vector2(Numbers<float>(node, 2)),
        _ when type == typeof(Vector3) => new Vector3(Numbers<float>(node, 3)),
        _ when type == typeof(Int2) && Numbers<int>(node, 2) is var n => new Int2(n[0], n[1]),
        _ when type == typeof(Int3) && Numbers<int>(node, 3) is var n => new Int3(n[0], n[1], n[2]),
        _ when type == typeof(Quaternion) => node.IsText
            ? Rotations.FromYaw(Number<float>(node, "a number"))
            : Rotations.FromAngles(new Vector3(Numbers<float>(node, 3))),
        { IsEnum: true } => Choice(node, type),
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps "1.5" the same on every machine. IsFinite refuses "NaN" and
    /// numbers too large for a float, such as "1e50".
    /// </summary>
    private static T Number<T>(ContentNode node, string expected)
        where T : INumber<T> =>
        T.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : throw node.Fault($"'{node.Text}' is not {expected}");

    /// <summary>A list of so many numbers, or one number that stands for all of them.</summary>
    private static T[] Numbers<T>(ContentNode node, int count)
        where T : INumber<T>
    {
        var expected = $"a list of {count} numbers";
        var items = node.IsText ? Enumerable.Repeat(node, count).ToArray() : node.Items;
        return items.Count == count
            ? [.. items.Select(item => Number<T>(item, "a fitting number"))]
            : throw node.Fault($"expected {expected}");
    }

    /// <summary>
    /// Enum.TryParse would also accept a number, even one that no name stands for, hence the test
    /// for a letter. Hyphens are dropped, so "top-left" finds TopLeft.
    /// </summary>
    private static object Choice(ContentNode node, Type type) =>
        node.Text is [var first, ..] && char.IsLetter(first)
        && Enum.TryParse(type, node.Text.Replace("-", ""), ignoreCase: true, out var value)
            ? value
            : throw node.Fault($"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    private void ReadMember(object target, EditableMember member, ContentNode node)
    {
        // Events are not replaced: bindings are added to the object that the member already holds,
        // so it must exist by now.
        if (!member.Type.IsSubclassOf(typeof(BindableEventBase)))
        {
            // Covers both reading and setting. A ContentException from deeper inside passes
            // through unchanged and keeps its more exact place.
            node.Blame(() => member.Set(target, Read(node, member.Type)));
            return;
        }

        foreach (var binding in node.OneOrMany)
        {
            ((BindableEventBase)member.Get(target)!).Bind(BindingReader.Read(binding, member.Type, this));
        }
    }

    private object ReadList(ContentNode node, Type type)
    {
        var nodes = node.OneOrMany;
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
        {
            items.SetValue(Read(nodes[i], itemType), i);
        }

        // The brackets make the array a single constructor argument, which the list then copies
        // its items from.
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(ContentNode node, Type type)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.Entries)
        {
            // Keys that differ as text but read as equal, such as 1 and 1.0 for a float, share one
            // entry, and the later value stays.
            map[Read(key, type.GenericTypeArguments[0])!] = Read(value, type.GenericTypeArguments[1]);
        }

        return map;
    }

    private object ReadObject(ContentNode node, Type type)
    {
        var isAsset = type.IsSubclassOf(typeof(ConfigAsset));
        // Text names an existing asset, while a map under an asset type is built in place below.
        // Interfaces and other engine objects are only ever referred to.
        if ((type.IsInterface || type.IsAssignableTo(typeof(EngineObject))) && (node.IsText || !isAsset))
        {
            return References.Resolve(node, type);
        }

        // "ball: {...}" picks a class among those derived from the declared one.
        if (node.IsMap && node.Entries is [var (key, body)] && Library.Types.Find(key.Text, type) is { } chosen)
        {
            (type, node) = (chosen, body);
        }
        else if (type.IsAbstract)
        {
            throw node.Fault($"expected the name of one kind of {type.Name} with its fields");
        }

        var record = ReadRecord(Activator.CreateInstance(type, nonPublic: true)!, node);
        if (record is ConfigAsset asset)
        {
            // Adopted only once its members are read, so an asset written inside this one is
            // adopted earlier. The library therefore creates the inner one first and destroys it
            // last.
            Library.Adopt(asset, node);
        }

        return record;
    }
}
