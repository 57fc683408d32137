using Tarrow.Ads.Sdk;

namespace Corvane.GridloVantry.Desktop.Standins.Ads;

/// <summary>An ad network with one placeholder to show. Nothing is fetched, and nothing leaves the machine.</summary>
public sealed class AdStandin : Component, IIronSourceSdk
{
    public const float LateRewardSeconds = 2;
    private const int VideoSeconds = 5, InterstitialSeconds = 3;
    private const string RewardName = "coins", ShowError = "The ad could not be played.";

    private IIronSourceListener listener = null!;

    public enum Outcome { Plays, NoFill, FailsToShow, RewardsLate }

    /// <summary>How ads go from now on.</summary>
    public Outcome Script { get; set; }

    /// <summary>What a video pays. A real network has it in the placement's settings.</summary>
    public double RewardAmount { get; set; } = 2500;

    // What a phone answers when its owner has opted out of tracking.
    public string AdvertisingId => $"{Guid.Empty}";

    public bool IsInterstitialReady { get; private set; }

    public bool IsRewardedVideoAvailable => Script != Outcome.NoFill;

    public void Init(string appKey) { }

    public void TrackNetworkState(bool track) { }

    public void SetPaused(bool paused) { }

    public void Listen(Node receiver, IIronSourceListener listener)
    {
        this.listener = listener;
        receiver.Add(this);
    }

    public void LoadInterstitial() => World.Post(() =>
    {
        IsInterstitialReady = Script != Outcome.NoFill;
        if (IsInterstitialReady)
            listener.OnInterstitialReady();
        else
            listener.OnInterstitialLoadFailed(509, "No ads to show");
    });

    public void ShowInterstitial()
    {
        IsInterstitialReady = false;
        Show(listener.OnInterstitialShowFailed, () =>
        {
            AdSheet.Open("Your game continues in a moment.", reward: 0, InterstitialSeconds, _ => listener.OnInterstitialClosed());
            listener.OnInterstitialOpened();
            listener.OnInterstitialShowSucceeded();
        });
    }

    public void ShowRewardedVideo(string placementName) => Show(listener.OnVideoShowFailed, () =>
    {
        // Rounded as the collect dialog rounds it, halves to even, so that the ad never promises a coin more than is paid.
        AdSheet.Open("Watch to the end to earn your coins.", (long)Math.Round(RewardAmount, MidpointRounding.ToEven), VideoSeconds, OnVideoOver);
        listener.OnVideoOpened();
    });

    private void Show(Action<string> fail, Action open) =>
        World.Post(Script == Outcome.FailsToShow ? () => fail(ShowError) : open);

    private void OnVideoOver(bool wasWatched)
    {
        if (wasWatched && Script == Outcome.RewardsLate)
            Invoke(Reward, LateRewardSeconds);
        else if (wasWatched)
            Reward();
        listener.OnVideoClosed();

        void Reward() => listener.OnVideoRewarded(RewardName, RewardAmount);
    }
}
