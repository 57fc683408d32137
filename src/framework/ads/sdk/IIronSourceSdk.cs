namespace Tarrow.Ads.Sdk;

/// <summary>What the framework needs of the ad mediation SDK. The device offers it as a service.</summary>
public interface IIronSourceSdk
{
    string AdvertisingId { get; }

    bool IsInterstitialReady { get; }

    bool IsRewardedVideoAvailable { get; }

    void Init(string appKey);

    /// <summary>Puts the SDK's event receiver on a scene object, from where it calls the listener.</summary>
    void Listen(Node receiver, IIronSourceListener listener);

    void TrackNetworkState(bool track);

    void SetPaused(bool paused);

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowRewardedVideo(string placementName);
}
