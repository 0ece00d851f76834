namespace Combwick;

/// <summary>The services that live as long as the game runs.</summary>
public interface IServiceLocator
{
    ILoggingService Logging { get; }

    IPersistenceService Persistence { get; }

    IAdService? AdService { get; }

    IUserIdProvider? UserIdProvider { get; }

    IAudioService Audio { get; }

    CurrencyService Currency { get; }

    FlowerService Flower { get; }

    SettingsService Settings { get; }

    LevelService Levels { get; }
}
