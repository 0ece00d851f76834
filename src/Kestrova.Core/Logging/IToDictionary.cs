namespace Kestrova.Core;

/// <summary>An event parameter that can list its values by name.</summary>
public interface IToDictionary
{
    void ToDictionary(Dictionary<string, object?> dictionary);
}
