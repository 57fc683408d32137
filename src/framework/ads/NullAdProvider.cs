/*
 * Fills the provider role without any ads: it reports itself started, ignores its constructor's
 * arguments and answers false to all three Supports properties. The load and banner methods throw
 * instead of returning a result with an error, so a caller must check the matching property before
 * asking for an ad.
 */
using Tarrow.Core;

namespace Tarrow.Ads;

public abstract partial class AdProvider
{
    /// <summary>Serves nothing.</summary>
    public sealed class NullAdProvider : AdProvider
    {
        public NullAdProvider(Config config, InitOptions? options) => ReportStarted("nulladprovider");

        public override bool SupportsInterstitials => false;

        public override bool SupportsBannerAds => false;

        public override bool SupportsRewardedVideos => false;

        public override InterstitialLoadResult LoadInterstitial(InterstitialLoadRequest request) =>
            throw new NotSupportedException("NullAdProvider does not support interstitials.");

        public override AdBannerView CreateBannerView(
            string placementId, int width, int height, AdPosition position, AdLoadInfo? loadInfo) =>
            throw new NotSupportedException("NullAdProvider does not support banner views.");

        public override RewardedVideoLoadResult LoadRewardedVideo(RewardedVideoLoadRequest request) =>
            throw new NotSupportedException("NullAdProvider does not support rewarded videos.");
    }
}
