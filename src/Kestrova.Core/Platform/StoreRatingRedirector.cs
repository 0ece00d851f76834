namespace Kestrova.Core;

/// <summary>Sends the player to the game's page in the store.</summary>
public sealed class StoreRatingRedirector : SceneComponent
{
    public string GetStoreUrl() => $"market://details?id={Engine.App.Identifier}";

    public void ShowRatingDialog() => Engine.App.OpenLink(GetStoreUrl());
}
