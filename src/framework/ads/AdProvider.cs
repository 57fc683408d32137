using System.Reflection;
using Tarrow.Core;
using Tarrow.Exceptions;

namespace Tarrow.Ads;

/// <summary>One face over the ad networks. Its adaptors are nested in it, because analytics know them by those names.</summary>
public abstract partial class AdProvider
{
    // Looked up by name, so that a build can leave any of them out.
    private static readonly (string Name, string TypeName)[] Adaptors =
    [
        ("admob", "Tarrow.Ads.AdProvider+AdMob"),
        ("ironsource", "Tarrow.Ads.AdProvider+IronSourceAdProvider"),
        ("null", "Tarrow.Ads.AdProvider+NullAdProvider"),
        ("spotx", "Tarrow.Ads.AdProvider+SpotXAdProvider"),
    ];

    /// <summary>Options that only one adaptor understands.</summary>
    public interface InitOptions;

    /// <summary>Raised with the provider's name in the frame after <see cref="Create"/>, so that its caller can listen.</summary>
    public event Action<string>? OnSDKInitialized;

    /// <summary>Raised instead of <see cref="OnSDKInitialized"/>, with the provider's name and the reason.</summary>
    public event Action<string, string>? OnSDKInitializeFailed;

    public abstract bool SupportsInterstitials { get; }

    public abstract bool SupportsBannerAds { get; }

    public abstract bool SupportsRewardedVideos { get; }

    /// <summary>Makes the named adaptor or, for a name that is not known, the first one that the build has.</summary>
    public static AdProvider Create(Config config, string? provider, InitOptions? options = null)
    {
        var adaptor = Array.Find(Adaptors, row => row.Name == provider?.ToLowerInvariant()).TypeName is { } typeName
            ? Type.GetType(typeName) ?? throw new NotSupportedException(
                $"Unable to initialize {provider} ad provider. Plugin is probably not installed")
            : Adaptors.Select(row => Type.GetType(row.TypeName)).FirstOrDefault(type => type is not null)
                ?? throw new NoAdaptorException("AdProvider - Failed to detect appropriate adaptor: " + provider);

        return (AdProvider)adaptor.GetConstructors().Single()
            .Invoke(BindingFlags.DoNotWrapExceptions, binder: null, [config, options], culture: null);
    }

    public abstract InterstitialLoadResult LoadInterstitial(InterstitialLoadRequest request);

    public abstract AdBannerView CreateBannerView(
        string placementId, int width, int height, AdPosition position, AdLoadInfo? loadInfo);

    public AdBannerView CreateBannerView(string placementId, AdPosition position, AdLoadInfo? loadInfo) =>
        CreateBannerView(placementId, width: 0, height: 0, position, loadInfo);

    public abstract RewardedVideoLoadResult LoadRewardedVideo(RewardedVideoLoadRequest request);

    /// <param name="parameters">The extras of a request that has no targeting of its own.</param>
    public virtual RewardedVideoLoadResult LoadRewardedVideo(
        RewardedVideoLoadRequest request, IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is not null)
            request.LoadInfo ??= new AdLoadInfo { Extras = new(parameters) };
        return LoadRewardedVideo(request);
    }

    protected void ReportStarted(string providerName) =>
        TarrowManager.Instance.QueueActionOnMainThread(() => OnSDKInitialized?.Invoke(providerName));

    protected void ReportFailedStart(string providerName, string message) =>
        TarrowManager.Instance.QueueActionOnMainThread(() => OnSDKInitializeFailed?.Invoke(providerName, message));
}
