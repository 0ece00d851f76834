namespace Combwick;

/// <summary>Hands out the analytics service's anonymous user id.</summary>
public sealed class VexaAnalyticsUserIdProvider : UserIdProviderBase
{
    [Editable] private IVexaAnalytics _analytics = null!;

    public override string GetUserId() => _analytics.UserId;
}
