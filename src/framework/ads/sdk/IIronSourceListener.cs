namespace Tarrow.Ads.Sdk;

/// <summary>The mediation SDK's callbacks, on any thread. A video's reward may come before or after its close.</summary>
public interface IIronSourceListener
{
    void OnInterstitialReady();

    void OnInterstitialLoadFailed(int code, string description);

    void OnInterstitialOpened();

    void OnInterstitialShowSucceeded();

    void OnInterstitialShowFailed(string description);

    void OnInterstitialClicked();

    void OnInterstitialClosed();

    void OnVideoOpened();

    void OnVideoShowFailed(string description);

    void OnVideoRewarded(string rewardName, double rewardAmount);

    void OnVideoClicked(string rewardName, double rewardAmount);

    void OnVideoClosed();
}
