namespace Tarrow.Ads;

/// <summary>A video that pays a reward for being watched. Its events arrive on the main thread.</summary>
public abstract class RewardedVideo : IDisposable
{
    public event Action<RewardedVideo>? OnAdOpening;

    /// <summary>Closed after its reward.</summary>
    public event Action<RewardedVideo>? OnAdClosed;

    /// <summary>Closed with no reward so far. One may still follow.</summary>
    public event Action<RewardedVideo>? OnAdDismissed;

    public event Action<RewardedVideo, Reward>? OnAdRewarded;

    public event Action<RewardedVideo, Reward>? OnAdClicked;

    public event Action<RewardedVideo>? OnAdLeavingApplication;

    public event Action<RewardedVideo, string>? OnAdFailedToShow;

    public abstract bool IsReady { get; }

    public abstract void Show();

    public abstract void Destroy();

    public void RaiseAdOpeningEvent() => AdEvents.Raise(OnAdOpening, () => OnAdOpening?.Invoke(this));

    public void RaiseAdClosedEvent() => AdEvents.Raise(OnAdClosed, () => OnAdClosed?.Invoke(this));

    public void RaiseAdDismissed() => AdEvents.Raise(OnAdDismissed, () => OnAdDismissed?.Invoke(this));

    public void RaiseAdRewarded(Reward reward) => AdEvents.Raise(OnAdRewarded, () => OnAdRewarded?.Invoke(this, reward));

    public void RaiseAdClicked(Reward reward) => AdEvents.Raise(OnAdClicked, () => OnAdClicked?.Invoke(this, reward));

    public void RaiseAdLeavingApplication() =>
        AdEvents.Raise(OnAdLeavingApplication, () => OnAdLeavingApplication?.Invoke(this));

    public void RaiseAdFailedToShow(string error) =>
        AdEvents.Raise(OnAdFailedToShow, () => OnAdFailedToShow?.Invoke(this, error));

    public void Dispose()
    {
        Destroy();
        GC.SuppressFinalize(this);
    }

    /// <param name="Type">The reward's name in the ad network's settings.</param>
    public sealed record Reward(string Type, double Amount);
}
