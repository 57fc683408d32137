/*
 * Defines what a banner must implement and carries its events to listeners. An implementation
 * calls the Raise methods when its network reports something, and these go through AdEvents.Raise,
 * so handlers run on the main thread.
 */
namespace Tarrow.Ads;

/// <summary>A strip of advertising at an edge of the screen. No adaptor in this build offers one.</summary>
public abstract class AdBannerView
{
    public event Action<AdBannerView>? OnAdLoaded;

    public event Action<AdBannerView>? OnAdFailedToLoad;

    public event Action<AdBannerView>? OnAdOpening;

    public event Action<AdBannerView>? OnAdClosed;

    public event Action<AdBannerView>? OnAdLeavingApplication;

    public abstract bool IsReady { get; }

    public abstract void Load();

    public abstract void Show();

    public abstract void Hide();

    /// <summary>
    /// The first argument only decides whether to raise at all. The lambda captures the banner and
    /// not the delegate, so a listener removed before it runs is not called.
    /// </summary>
    public void RaiseAdLoadedEvent() => AdEvents.Raise(OnAdLoaded, () => OnAdLoaded?.Invoke(this));

    public void RaiseAdFailedToLoadEvent() => AdEvents.Raise(OnAdFailedToLoad, () => OnAdFailedToLoad?.Invoke(this));

    public void RaiseAdOpeningEvent() => AdEvents.Raise(OnAdOpening, () => OnAdOpening?.Invoke(this));

    public void RaiseAdClosedEvent() => AdEvents.Raise(OnAdClosed, () => OnAdClosed?.Invoke(this));

    public void RaiseAdLeavingApplication() =>
        AdEvents.Raise(OnAdLeavingApplication, () => OnAdLeavingApplication?.Invoke(this));
}

public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
