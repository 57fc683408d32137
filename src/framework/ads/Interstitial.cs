/*
 * Gives a full-screen ad its events and the public methods that raise them, and leaves readiness,
 * showing and teardown to the derived class. Code outside this class cannot invoke the events
 * itself, so whoever learns of a change calls the matching raise method.
 */
namespace Tarrow.Ads;

/// <summary>An ad that takes the whole screen for a moment. Its events arrive on the main thread.</summary>
public abstract class Interstitial : IDisposable
{
    public event Action<Interstitial>? OnAdOpening;

    public event Action<Interstitial>? OnAdClosed;

    public event Action<Interstitial>? OnAdLeavingApplication;

    public event Action<Interstitial, string>? OnAdFailedToShow;

    public abstract bool IsReady { get; }

    public abstract void Show();

    public abstract void Destroy();

    /// <summary>
    /// The lambda reads the event when it runs, so it calls whoever is subscribed then.
    /// </summary>
    public void RaiseAdOpeningEvent() => AdEvents.Raise(OnAdOpening, () => OnAdOpening?.Invoke(this));

    public void RaiseAdClosedEvent() => AdEvents.Raise(OnAdClosed, () => OnAdClosed?.Invoke(this));

    public void RaiseAdLeavingApplication() =>
        AdEvents.Raise(OnAdLeavingApplication, () => OnAdLeavingApplication?.Invoke(this));

    public void RaiseAdFailToShow(string errorMessage) =>
        AdEvents.Raise(OnAdFailedToShow, () => OnAdFailedToShow?.Invoke(this, errorMessage));

    public void Dispose()
    {
        Destroy();
        GC.SuppressFinalize(this);
    }
}
