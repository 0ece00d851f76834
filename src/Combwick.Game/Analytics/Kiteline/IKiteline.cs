namespace Combwick;

/// <summary>The conversion service Kiteline, as far as the game uses it.</summary>
public interface IKiteline
{
    string DeviceId { get; }

    string? CustomerUserId { get; set; }

    bool IsDebug { get; set; }

    void Initialize(string developerKey, string appId, IKitelineListener? listener);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string?> values);
}
