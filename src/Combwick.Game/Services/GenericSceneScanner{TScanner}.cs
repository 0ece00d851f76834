namespace Combwick;

/// <summary>A scene scanner through which everything in its scene reaches the services.</summary>
public abstract class GenericSceneScanner<TScanner> : GameSceneScannerBase<TScanner>, IServiceReference
    where TScanner : GenericSceneScanner<TScanner>
{
    [Editable] private ServiceLocator? _serviceLocator;

    public IServiceLocator? ServiceLocator => _serviceLocator;
}
