using System.Reflection;

namespace Kestrova.Engine.Content;

/// <summary>Finds the classes that content names.</summary>
internal sealed class TypeCatalogue(IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> _types = assemblies.Prepend(typeof(TypeCatalogue).Assembly)
        .Distinct()
        .Reverse()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
        .ToLookup(type => type.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>The named class among those that derive from <paramref name="family"/>, or null.</summary>
    public Type? Find(string name, Type family) => _types[name].FirstOrDefault(family.IsAssignableFrom);
}
