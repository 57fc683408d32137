namespace Tarrow.Ads;

/// <summary>Asks for an interstitial.</summary>
public sealed class InterstitialLoadRequest(string placementId, AdLoadInfo? loadInfo = null)
    : AdLoadRequest<Interstitial>(placementId, loadInfo);

/// <summary>What has become of the request for an interstitial so far.</summary>
public sealed class InterstitialLoadResult
{
    public string? Error { get; internal set; }

    public Interstitial? Interstitial { get; internal set; }

    public bool IsLoaded => Interstitial is not null;

    public bool IsDone => IsLoaded || Error is not null;
}
