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

    [Event(VantryEventType.RVA_SHOW)]
    public sealed class RVAShowEvent : BaseEvent;

    [Event(VantryEventType.RVA_COLLECT_COMPLETE)]
    public sealed class RVACollectCompleteEvent : BaseEvent;

    [Event(VantryEventType.RVA_FAIL)]
    public sealed class RVAFailEvent : BaseEvent;

    [Event(VantryEventType.RVA_CLOSED)]
    public sealed class RVAClosedEvent(bool cancelled) : BaseEvent
    {
        public readonly bool cancelled = cancelled;
    }
}
