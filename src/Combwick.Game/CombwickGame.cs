using System.Reflection;

namespace Combwick;

/// <summary>What an engine needs to know to run this game.</summary>
public static class CombwickGame
{
    public const string Identifier = "com.kestrova.combwick";

    public const string FirstScene = "Loading";

    /// <summary>Where the types that the content names are found.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
        [typeof(PersistentId).Assembly, typeof(CombwickGame).Assembly];

    /// <summary>The first use of the save's format takes a tenth of a second. This is safe on any thread.</summary>
    public static void WarmUp() => SaveJson.Deserialize<GameStateData>(SaveJson.Serialize(new GameStateData()));
}
