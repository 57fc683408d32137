namespace Tarrow.Ads;

/// <summary>Asks for a rewarded video.</summary>
public sealed class RewardedVideoLoadRequest(string placementId, AdLoadInfo? loadInfo = null)
    : AdLoadRequest<RewardedVideo>(placementId, loadInfo);

/// <summary>What has become of the request for a rewarded video so far.</summary>
public sealed class RewardedVideoLoadResult
{
    public string? Error { get; internal set; }

    public RewardedVideo? RewardedVideo { get; internal set; }

    public bool IsLoaded => RewardedVideo is not null;

    public bool IsDone => IsLoaded || Error is not null;
}
