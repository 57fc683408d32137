/*
 * Wraps the SDK's ads in objects that a game can hold. Neither kind stores its readiness: both ask
 * the SDK at each read. The interstitial carries its request and a result that is filled in as
 * callbacks arrive, while a video registers itself with the shared provider when it is shown.
 */
using Tarrow.Ads.Sdk;

namespace Tarrow.Ads;

public abstract partial class AdProvider
{
    /// <summary>A handle on the one interstitial that the SDK holds.</summary>
    public sealed class IronSourceInterstitial(InterstitialLoadRequest request, IIronSourceSdk sdk) : Interstitial
    {
        public event Action<Interstitial>? OnAdShowSuccess;

        public InterstitialLoadRequest Request => request;

        public InterstitialLoadResult Result { get; } = new();

        public override bool IsReady => sdk.IsInterstitialReady;

        public override void Show()
        {
            if (IsReady)
                sdk.ShowInterstitial();
            else
                RaiseAdFailToShow("Attempted to show interstitials before it is ready.");
        }

        /// <summary>
        /// The handle owns no resources, so disposing it leaves the SDK's ad alone.
        /// </summary>
        public override void Destroy() { }

        public void RaiseAdShowSuccess() => AdEvents.Raise(OnAdShowSuccess, () => OnAdShowSuccess?.Invoke(this));
    }

    /// <summary>A handle on whichever video the SDK has for a placement.</summary>
    private sealed class IronSourceRewardedVideo(RewardedVideoLoadRequest request, IronSourceSharedAdProvider provider)
        : RewardedVideo
    {
        public bool HasRewarded { get; set; }

        public override bool IsReady => provider.Sdk.IsRewardedVideoAvailable;

        public override void Show()
        {
            if (!IsReady)
                return;

            // Comes before the show call, because callbacks look up the current video and would
            // find none.
            provider.SetCurrentRewardVideo(this);
            provider.Sdk.ShowRewardedVideo(request.PlacementId);
        }

        public override void Destroy() { }
    }
}
