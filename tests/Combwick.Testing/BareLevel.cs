namespace Combwick.Testing;

/// <summary>Content for tests that need the services and the save, but no island.</summary>
public static class BareLevel
{
    /// <summary>A scene with nothing but its managers and the given objects, one to a line.</summary>
    public static string Named(string name, string objects = "") => $$"""
        Scene {{name}}:
          children:
            Managers:
              components: { GenericSceneScanner: Services, ScenePersistenceManager: {}, LevelManager: {} }
            {{objects.ReplaceLineEndings("\n    ")}}

        """;
}
