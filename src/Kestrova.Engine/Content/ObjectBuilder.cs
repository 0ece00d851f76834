namespace Kestrova.Engine.Content;

/// <summary>
/// Builds the tree of a template or scene. All objects and components come first and their fields after, so that a
/// reference may point forwards and an override is read after what it overrides.
/// </summary>
public sealed class ObjectBuilder
{
    private readonly SceneObject _scope;
    private readonly List<Action> _afterStructure;
    private readonly OrderedDictionary<SceneComponent, ContentNode> _checked;
    private readonly string[] _openTemplates;

    private ObjectBuilder(ContentLibrary library, SceneObject scope, ObjectBuilder? outer, string[] openTemplates)
    {
        _scope = scope;
        _afterStructure = outer?._afterStructure ?? [];
        _checked = outer?._checked ?? [];
        _openTemplates = openTemplates;
        Reader = new ContentReader(library, scope, scope);
    }

    /// <summary>Reads plain values and assets. References to objects must wait for <see cref="Later"/>.</summary>
    public ContentReader Reader { get; }

    /// <summary>The child with this name or at this path, made if there is none yet.</summary>
    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = parent.FindChild(name);
        if (child is null)
        {
            child = new SceneObject(name);
            child.Transform.Attach(parent.Transform);
        }

        return child;
    }

    /// <summary>The object's component of this type, added if there is none yet.</summary>
    public static T Component<T>(SceneObject target)
        where T : SceneComponent, new() => target.Find<T>() ?? (T)target.Attach(new T());

    /// <summary>Lays what a node says over an object: its template first, then its own keys in order.</summary>
    public void Describe(SceneObject target, ContentNode node)
    {
        if (node.IsText && !node.IsEmpty)
        {
            ApplyTemplate(target, node);
            return;
        }

        if (node["template"] is { } template)
        {
            ApplyTemplate(target, template);
        }

        foreach (var (key, value) in node.Entries)
        {
            ApplyKey(target, key, value);
        }
    }

    /// <summary>Sets a component's fields from a node, once the whole tree exists.</summary>
    public void SetFields(SceneComponent component, ContentNode node)
    {
        Later(component.SceneObject, reader => reader.ReadMembers(component, node));
        if (component is IContentCheck or IUniqueContent)
        {
            // The last description of a component is the one to blame: a use overrides its template.
            _checked[component] = node;
        }
    }

    /// <summary>Runs a step once the whole tree exists, with a reader that finds references from the owner.</summary>
    public void Later(SceneObject owner, Action<ContentReader> step) =>
        _afterStructure.Add(() => step(new ContentReader(Reader.Library, owner, _scope)));

    internal static void Build(SceneObject root, ContentNode node, ContentLibrary library)
    {
        var builder = new ObjectBuilder(library, root, null, []);
        builder.Describe(root, node);
        builder._afterStructure.ForEach(step => step());
        foreach (var (component, place) in builder._checked)
        {
            if (component is IContentCheck check)
            {
                place.Blame(check.CheckContent);
            }
        }

        RefuseRepeatedKeys(builder._checked);
    }

    internal static SceneComponent? FindComponent(SceneObject target, Type type)
    {
        foreach (var component in target.Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    private static void RefuseRepeatedKeys(OrderedDictionary<SceneComponent, ContentNode> described)
    {
        Dictionary<(Type, string), (SceneComponent Holder, ContentNode Place)> first = [];
        foreach (var (component, place) in described)
        {
            if (component is IUniqueContent { UniqueKey: { Length: > 0 } key }
                && !first.TryAdd((component.GetType(), key), (component, place)))
            {
                var (holder, written) = first[(component.GetType(), key)];
                throw place.Fault($"the {component.GetType().Name} '{key}' of {component.SceneObject} is already " +
                    $"used by {holder.SceneObject} at {written}");
            }
        }
    }

    private void ApplyTemplate(SceneObject target, ContentNode name)
    {
        var body = Reader.Library.Describe(Definition.Template, name.Text)
            ?? throw name.Fault($"there is no template '{name.Text}'");
        if (_openTemplates.Contains(name.Text))
        {
            throw name.Fault($"the template '{name.Text}' contains itself");
        }

        new ObjectBuilder(Reader.Library, target, this, [.. _openTemplates, name.Text]).Describe(target, body);
    }

    private void ApplyKey(SceneObject target, ContentNode key, ContentNode value)
    {
        switch (key.Text)
        {
            case "template": break;
            case "at": target.Transform.LocalPosition = Reader.Read<Vector3>(value); break;
            case "turn": target.Transform.LocalRotation = Reader.Read<Quaternion>(value); break;
            case "scale": target.Transform.LocalScale = Reader.Read<Vector3>(value); break;
            case "active": target.SetActive(Reader.Read<bool>(value)); break;
            case "tag": target.Tag = value.Text; break;
            case "layer": target.Layer = LayerTable.ReadLayer(value, Reader); break;
            case "components": ApplyComponents(target, value); break;
            case "children": ApplyChildren(target, value); break;
            default: ApplyDirective(target, key, value); break;
        }
    }

    private void ApplyComponents(SceneObject target, ContentNode components)
    {
        foreach (var (name, fields) in components.Entries)
        {
            var type = Reader.Library.Types.Find(name.Text, typeof(SceneComponent));
            if (type is null || type == typeof(Transform))
            {
                throw name.Fault($"there is no component type '{name.Text}'");
            }

            var component = FindComponent(target, type)
                ?? target.Attach((SceneComponent)Activator.CreateInstance(type)!);
            SetFields(component, fields);
        }
    }

    private void ApplyChildren(SceneObject target, ContentNode children)
    {
        foreach (var (name, description) in children.Entries)
        {
            if (name.Text.Contains('/') && target.FindChild(name.Text) is null)
            {
                throw name.Fault($"there is no '{name.Text}' to override");
            }

            Describe(Child(target, name.Text), description);
        }
    }

    private void ApplyDirective(SceneObject target, ContentNode key, ContentNode value)
    {
        var type = Reader.Library.Types.Find($"{key.Text}Directive", typeof(ObjectDirective))
            ?? throw key.Fault($"an object has no '{key.Text}'");
        value.Blame(() => ((ObjectDirective)Activator.CreateInstance(type)!).Apply(target, value, this));
    }
}
