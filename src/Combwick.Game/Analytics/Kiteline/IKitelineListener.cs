namespace Combwick;

/// <summary>Hears from Kiteline how the player came to the game.</summary>
public interface IKitelineListener
{
    void OnConversionData(string conversionData);

    void OnConversionDataFailed(string error);

    /// <summary>What made the player open the game this time. Ignored unless a listener has a use for it.</summary>
    void OnOpenAttribution(string attributionData)
    {
    }

    void OnOpenAttributionFailed(string error)
    {
    }
}
