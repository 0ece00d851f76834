/*
 * Turns the text of a reference into an asset, object or component. Resolve tries assets first,
 * then has FindObject search outwards from the owner, then the whole scope, then the templates. A
 * reference that leads nowhere throws a fault at its node.
 */
namespace Kestrova.Engine.Content;

/// <summary>Finds what a reference such as "Model/Trunk", "..:HiveObject" or "CoinParticle" names.</summary>
/// <param name="owner">The object whose component holds the reference; null for an asset.</param>
/// <param name="scope">The root of the template or scene in which the reference is written.</param>
internal sealed class ReferenceResolver(ContentLibrary library, SceneObject? owner, SceneObject? scope)
{
    public EngineObject Resolve(ContentNode node, Type type)
    {
        // "..:HiveObject" splits into the path ".." and a type name, which may only narrow the
        // type asked for.
        var (path, typeName) = node.Text.Split(':', 2) is [var left, var right] ? (left, right) : (node.Text, null);
        if (typeName is not null)
        {
            type = library.Types.Find(typeName, type) ?? throw node.Fault($"there is no {type.Name} '{typeName}'");
        }

        if (library.FindAsset(path, type) is { } asset)
        {
            return asset;
        }

        if (type.IsAssignableTo(typeof(ConfigAsset)))
        {
            throw node.Fault($"there is no {type.Name} '{path}'");
        }

        var found = FindObject(path, node) ?? throw node.Fault($"there is no object or template '{path}'");
        return type == typeof(SceneObject) ? found
            : type == typeof(Transform) ? found.Transform
            : ObjectBuilder.FindComponent(found, type) ?? throw node.Fault($"'{path}' has no {type.Name}");
    }

    /// <summary>
    /// Goes through all depths and leaves out the starting parent itself, so the scope's root is
    /// not matched here.
    /// </summary>
    private static void CollectNamed(SceneObject parent, string name, List<SceneObject> found)
    {
        foreach (var child in parent.Transform.ChildSpan)
        {
            if (child.SceneObject.Name == name)
            {
                found.Add(child.SceneObject);
            }

            CollectNamed(child.SceneObject, name, found);
        }
    }

    private SceneObject? FindObject(string path, ContentNode node)
    {
        if (path.StartsWith('.'))
        {
            return owner?.FindChild(path);
        }

        if (path.StartsWith('/'))
        {
            // "/Model" becomes "./Model", looked up from the scope's root.
            return scope?.FindChild(path == "/" ? "." : "." + path);
        }

        // The nearest match wins. The climb ends after the scope, so a template's references don't
        // see the objects around it.
        for (var near = owner; near is not null; near = near == scope ? null : near.Parent)
        {
            if (near.FindChild(path) is { } found)
            {
                return found;
            }
        }

        var name = path.Split('/')[0];
        // "Model/Trunk" looks for "Model", then "./Trunk" under it; "Model" alone leaves ".". A
        // match in the scope rules out the template, even if the rest of the path is missing
        // there.
        return (FindAnywhereInScope(name, node) ?? library.FindTemplate(name))?.FindChild("." + path[name.Length..]);
    }

    private SceneObject? FindAnywhereInScope(string name, ContentNode node)
    {
        List<SceneObject> found = [];
        if (scope is not null)
        {
            CollectNamed(scope, name, found);
        }

        // Two objects of one name are a fault, even if only one has the rest of the path.
        return found.Count > 1
            ? throw node.Fault($"'{name}' could be {found[0]} or {found[1]}")
            : found.FirstOrDefault();
    }
}
