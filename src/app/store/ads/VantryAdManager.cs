namespace Corvane.GridloVantry.Store.Ads;

/// <summary>Runs rewarded videos and decides when an interstitial may show.</summary>
public sealed class VantryAdManager : SingletonComponent<VantryAdManager>
{
    public bool IsAllowedToShowRVA() => false; // TODO

    public void ShowRVA(Action? onSuccess, Action<string>? onFail) { } // TODO

    public bool IsInterstitialLoaded() => false; // TODO

    public void LoadInterstitialIfAllowed() { } // TODO

    public void IncrementTotalRoundsPlayed() { } // TODO

    public void ShowInterstitialIfLoaded() { } // TODO
}
