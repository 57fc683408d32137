namespace Tarrow.Plugins.Hollin;

/// <summary>The app's identity with the publisher; only the user id may be absent.</summary>
public readonly record struct HollinAppInfo
{
    public HollinAppInfo(string? gameId, string? appId, string? token, string? userId)
    {
        this.gameId = gameId ?? throw new NullReferenceException("gameId is null");
        this.appId = appId ?? throw new NullReferenceException("appId is null");
        this.token = token ?? throw new NullReferenceException("token is null");
        this.userId = userId;
    }

    public string gameId { get; }

    public string appId { get; }

    public string token { get; }

    public string? userId { get; }
}

/// <summary>How talkative the plug-in is.</summary>
public readonly record struct HollinAnalyticsDebugSettings(bool debugMode);
