using System.Reflection;

namespace Kestrova.Engine.Content;

/// <summary>One engine's assets, templates and scenes, by name.</summary>
public sealed class ContentLibrary
{
    private readonly ContentFiles _files;
    private readonly Dictionary<(string Kind, string Name), Definition> _definitions = [];
    private readonly Dictionary<string, SceneObject> _templates = [];
    private readonly Dictionary<ConfigAsset, ContentNode> _unread = [];
    private readonly List<ConfigAsset> _named = [];
    private readonly List<(ConfigAsset Asset, ContentNode Place)> _all = [];
    private readonly Dictionary<Type, object> _byFamily = [];
    private ILookup<string, ConfigAsset> _byName = null!;
    private int _createdCount;

    internal ContentLibrary(ContentFiles files, IEnumerable<Assembly> assemblies)
    {
        _files = files;
        Types = new TypeCatalogue(assemblies);
        SceneNames = [.. NamesOf(Definition.Scene)];
    }

    public IReadOnlyList<string> SceneNames { get; }

    internal TypeCatalogue Types { get; }

    /// <summary>The named asset of the given type, or null. Assets of different types may share a name.</summary>
    public T? FindAsset<T>(string name)
        where T : class => (T?)(object?)FindAsset(name, typeof(T));

    public T Asset<T>(string name)
        where T : class => FindAsset<T>(name) ?? throw new ContentException($"there is no {typeof(T).Name} '{name}'");

    /// <summary>Every named asset of the given type, in the order of the files.</summary>
    public IReadOnlyList<T> All<T>()
        where T : ConfigAsset
    {
        if (!_byFamily.TryGetValue(typeof(T), out var found))
        {
            var assets = _named.OfType<T>().ToList();
            _byFamily[typeof(T)] = found = assets;
            assets.ForEach(Read);
        }

        return (List<T>)found;
    }

    public SceneObject Template(string name) =>
        FindTemplate(name) ?? throw new ContentException($"there is no template '{name}'");

    public SceneObject? FindTemplate(string name)
    {
        if (!_templates.TryGetValue(name, out var template) && Describe(Definition.Template, name) is { } body)
        {
            // Filed before it is built, so that templates may refer to each other.
            _templates[name] = template = new SceneObject(name);
            ObjectBuilder.Build(template, body, this);
        }

        return template;
    }

    /// <summary>Builds the named scene without bringing it up: no hook runs.</summary>
    /// <exception cref="ContentException">There is no such scene, or its file is faulty.</exception>
    public Scene BuildScene(string name)
    {
        var holder = BuildSceneTree(name);
        CreateNewAssets();
        var scene = new Scene(name, SceneNames.TakeWhile(other => other != name).Count());
        foreach (var root in holder.Transform.Children.ToArray())
        {
            root.Attach(null);
            root.SceneObject.Join(scene);
        }

        return scene;
    }

    /// <summary>
    /// Builds the named scene to find its faults, and keeps nothing of it: it is not brought up, and the assets written
    /// in it are never created.
    /// </summary>
    /// <exception cref="ContentException">There is no such scene, or its file is faulty.</exception>
    public void CheckScene(string name)
    {
        // Every template and named asset is built at the start, so what this build adopts belongs to the scene alone.
        var adopted = _all.Count;
        try
        {
            BuildSceneTree(name);
        }
        finally
        {
            _all.RemoveRange(adopted, _all.Count - adopted);
        }
    }

    /// <summary>Reads and creates every asset and builds every template. Scenes wait until they are loaded.</summary>
    internal void Load()
    {
        foreach (var definition in _files.Definitions)
        {
            Declare(definition);
        }

        _byName = _named.ToLookup(asset => asset.Name);
        _named.ForEach(Read);
        foreach (var name in NamesOf(Definition.Template))
        {
            FindTemplate(name);
        }

        CreateNewAssets();
    }

    internal void Unload()
    {
        foreach (var (asset, _) in Enumerable.Reverse(_all))
        {
            asset.Destroy();
        }
    }

    internal ContentNode? Describe(string kind, string name) => _definitions.GetValueOrDefault((kind, name))?.Body;

    internal ConfigAsset? FindAsset(string name, Type family)
    {
        var asset = _byName[name].FirstOrDefault(family.IsInstanceOfType);
        if (asset is not null)
        {
            Read(asset);
        }

        return asset;
    }

    /// <summary>Takes in an asset that is written in place, so that it lives and dies like the named ones.</summary>
    internal void Adopt(ConfigAsset asset, ContentNode place) => _all.Add((asset, place));

    private SceneObject BuildSceneTree(string name)
    {
        var body = Describe(Definition.Scene, name) ?? throw new ContentException($"there is no scene '{name}'");
        var holder = new SceneObject(name);
        ObjectBuilder.Build(holder, body, this);
        return holder.Components.IsEmpty
            ? holder
            : throw body.Fault("a scene has no components of its own; put them on one of its children");
    }

    private IEnumerable<string> NamesOf(string kind) =>
        _files.Definitions.Where(definition => definition.Kind == kind).Select(definition => definition.Name);

    private void Declare(Definition definition)
    {
        var (kind, name, key, body) = definition;
        if (!_definitions.TryAdd((kind, name), definition))
        {
            throw key.Fault($"'{key.Text}' is already defined at {_definitions[(kind, name)].Key}");
        }

        if (kind is Definition.Template or Definition.Scene)
        {
            return;
        }

        var type = Types.Find(kind, typeof(ConfigAsset)) ?? throw key.Fault($"there is no asset type '{kind}'");
        var asset = (ConfigAsset)Activator.CreateInstance(type)!;
        asset.Name = name;
        _named.Add(asset);
        _unread[asset] = body;
        Adopt(asset, key);
    }

    /// <summary>Assets are read when first asked for, so the order of the files does not matter.</summary>
    private void Read(ConfigAsset asset)
    {
        if (_unread.Remove(asset, out var body))
        {
            new ContentReader(this).ReadRecord(asset, body);
        }
    }

    private void CreateNewAssets()
    {
        while (_createdCount < _all.Count)
        {
            var (asset, place) = _all[_createdCount++];
            place.Blame(asset.Create);
        }
    }
}
