namespace Kestrova.Core;

/// <summary>Tells integrations who the player is.</summary>
public interface IUserIdProvider
{
    string GetUserId();
}
