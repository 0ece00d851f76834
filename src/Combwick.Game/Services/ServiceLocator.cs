/*
 * Holds the references set on the asset and hands them out, some as interfaces and some as their
 * own classes. GameLoader has the asset directly, while objects in a scene reach it through
 * ServiceAccessor, which asks the scene's scanner first.
 */
namespace Combwick;

/// <summary>The asset that names one of each service.</summary>
public sealed class ServiceLocator : ConfigAsset, IServiceLocator
{
    [Editable] private LoggingService _loggingService = null!;
    [Editable] private SettingsService _settingsService = null!;
    [Editable] private PersistenceService _persistenceService = null!;
    /// <summary>
    /// This and the user id provider may be left unset, so their properties can give null and
    /// callers have to check.
    /// </summary>
    [Editable] private AdServiceBase? _adService;
    [Editable] private UserIdProviderBase? _userIdProvider;
    [Editable] private AudioService _audioService = null!;
    [Editable] private CurrencyService _currencyService = null!;
    [Editable] private FlowerService _flowerService = null!;
    [Editable] private LevelService _levelService = null!;

    public ILoggingService Logging => _loggingService;

    public IPersistenceService Persistence => _persistenceService;

    public IAdService? AdService => _adService;

    public IUserIdProvider? UserIdProvider => _userIdProvider;

    public IAudioService Audio => _audioService;

    public CurrencyService Currency => _currencyService;

    public FlowerService Flower => _flowerService;

    public SettingsService Settings => _settingsService;

    public LevelService Levels => _levelService;
}
