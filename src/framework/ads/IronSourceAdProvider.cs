/*
 * Forwards interstitial and rewarded video loads to one shared object that talks to the SDK. The
 * constructor fetches that object and reports whether the start succeeded. Where there is none,
 * the provider still exists, but its Supports properties are false and its load methods throw, so
 * callers check those properties first.
 */
using Tarrow.Core;

namespace Tarrow.Ads;

public abstract partial class AdProvider
{
    /// <param name="AppId">The app key.</param>
    public sealed record IronSourceInitOptions(string? AppId, string UniqueUserId) : InitOptions;

    /// <summary>Serves interstitials and rewarded videos from the mediation SDK, and nothing on a device that lacks it.</summary>
    public sealed class IronSourceAdProvider : AdProvider
    {
        private const string Name = "ironsource", NotStarted = "Unable to initialize provider";

        private readonly IronSourceSharedAdProvider? sharedAdProvider;

        public IronSourceAdProvider(Config config, InitOptions? options)
        {
            // The options count only if no shared instance exists yet. An empty app id then throws
            // here, before either report is made.
            sharedAdProvider = IronSourceSharedAdProvider.InitOrGetSharedInstance(config, options);
            if (sharedAdProvider is null)
                ReportFailedStart(Name, NotStarted);
            else
                ReportStarted(Name);
        }

        public override bool SupportsInterstitials => sharedAdProvider is not null;

        public override bool SupportsBannerAds => false;

        public override bool SupportsRewardedVideos => sharedAdProvider is not null;

        /// <summary>
        /// Makes a load without the SDK fail with a clear message, not a null reference.
        /// </summary>
        private IronSourceSharedAdProvider Shared => sharedAdProvider ?? throw new NotSupportedException(NotStarted);

        public override InterstitialLoadResult LoadInterstitial(InterstitialLoadRequest request) => Shared.Load(request);

        public override RewardedVideoLoadResult LoadRewardedVideo(RewardedVideoLoadRequest request) => Shared.Load(request);

        public override AdBannerView CreateBannerView(
            string placementId, int width, int height, AdPosition position, AdLoadInfo? loadInfo) =>
            throw new NotSupportedException("Tarrow IronSource provider does not support banner views.");
    }
}
