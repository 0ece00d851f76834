namespace Combwick;

/// <summary>The scanner of a scene that needs the services and nothing more.</summary>
public sealed class GenericSceneScanner : GenericSceneScanner<GenericSceneScanner>;
