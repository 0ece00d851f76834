namespace Kestrova.Core;

/// <summary>A user-id provider that content can refer to.</summary>
public abstract class UserIdProviderBase : ConfigAsset, IUserIdProvider
{
    public abstract string GetUserId();
}
