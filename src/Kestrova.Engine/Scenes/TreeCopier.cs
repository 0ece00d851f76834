/*
 * Copying runs in two passes around one map from originals to twins. CopyStructure builds the
 * objects, transforms and components and fills the map; CopyMembers then visits each pair in it
 * and carries over the editable members, while CopyValue decides what is shared, swapped for a
 * twin or rebuilt. The map must be complete before the second pass, because a member may point to
 * an object anywhere in the tree.
 */
using System.Collections;

namespace Kestrova.Engine.Scenes;

/// <summary>
/// Copies a tree with its editable fields. References into the tree point into the copy; those out of it are shared.
/// </summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// An idle copier, one per thread, kept to reuse its map. Copy empties this slot while it
    /// works, so a nested Copy gets a map of its own, and a copier that throws halfway is not put
    /// back with stale pairs.
    /// </summary>
    [ThreadStatic]
    private static TreeCopier? _spare;

    private readonly Dictionary<EngineObject, EngineObject> _copies = [];

    public static SceneObject Copy(SceneObject root)
    {
        (var copier, _spare) = (_spare ?? new TreeCopier(), null);
        var copy = copier.CopyStructure(root, null);
        // CopyMembers and CopyValue only read the map; adding a pair to it here would break the
        // enumeration.
        foreach (var (original, twin) in copier._copies)
        {
            copier.CopyMembers(original, twin);
        }

        copier._copies.Clear();
        _spare = copier;
        return copy;
    }

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.IsActive);
        copy.Transform.Attach(parent);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;

        foreach (var component in original.Components)
        {
            var twin = copy.Attach((SceneComponent)Activator.CreateInstance(component.GetType())!);
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
        }

        foreach (var child in original.Transform.ChildSpan)
        {
            CopyStructure(child.SceneObject, copy.Transform);
        }

        return copy;
    }

    private void CopyMembers(object original, object copy)
    {
        foreach (var member in EditableMember.Of(original.GetType()))
        {
            var value = member.Get(original);
            if (value is not BindableEventBase source)
            {
                member.Set(copy, CopyValue(value));
                continue;
            }

            // The twin keeps its own event object and receives the bindings one by one, so a
            // binding to a component inside the tree calls that component's twin.
            foreach (var binding in source.Bindings)
            {
                ((BindableEventBase)member.Get(copy)!).Bind(binding with
                {
                    Target = (EngineObject)CopyValue(binding.Target)!,
                    Arguments = (object?[]?)CopyValue(binding.Arguments),
                });
            }
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string:
                return value;
            case EngineObject reference:
                return _copies.GetValueOrDefault(reference, reference);
            case IList list:
                return CopyList(list);
            case IDictionary map:
                return CopyMap(map);
            // With no editable members there is nothing to rebuild, so original and copy share the
            // value.
            case var _ when EditableMember.Of(value.GetType()).Length == 0:
                return value;
            default:
                var record = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
                CopyMembers(value, record);
                return record;
        }
    }

    private IList CopyList(IList list)
    {
        // An array's clone already has its full length, so its slots are overwritten; a list
        // starts empty and grows by Add.
        var copy = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType())!);
        for (var i = 0; i < list.Count; i++)
        {
            if (copy.IsFixedSize)
            {
                copy[i] = CopyValue(list[i]);
            }
            else
            {
                copy.Add(CopyValue(list[i]));
            }
        }

        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
        {
            // Keys are copied too: a map keyed by a component of the tree ends up keyed by its
            // twin.
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }
}
