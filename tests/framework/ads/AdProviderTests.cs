/*
 * Checks how AdProvider picks an ad service, starts its SDK and turns the SDK's callbacks into
 * events on loaded ads. The constructor puts a TarrowManager with the built-in config and a
 * recording Sdk into the world. Creating a provider hands its listener to that Sdk, and tests then
 * call the listener as the real SDK would and compare what reaches heard. Callbacks for
 * interstitials take effect only when the world steps.
 */
using Corvane.GridloVantry.Desktop.Standins.Ads;
using Corvane.GridloVantry.Harness;
using Tarrow.Ads;
using Tarrow.Ads.Sdk;
using Tarrow.Core;

namespace Vantry.Tests.Framework.Ads;

public sealed class AdProviderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Config config = Config.LoadBuiltIn();
    private readonly Sdk sdk = new();
    private readonly List<string> heard = [];

    public AdProviderTests()
    {
        new Node("Tarrow").Add<TarrowManager>().Config = config;
        world.World.Services.Add<IIronSourceSdk>(sdk);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Names match in any case, and an empty or unknown name gives IronSource.
    /// </summary>
    [Theory]
    [InlineData("IronSource", "IronSourceAdProvider", "ironsource")]
    [InlineData("", "IronSourceAdProvider", "ironsource")]
    [InlineData("unheard of", "IronSourceAdProvider", "ironsource")]
    [InlineData("NULL", "NullAdProvider", "nulladprovider")]
    public void AnAdaptorIsChosenByNameAndReportsItsStartToWhoeverMadeIt(string name, string type, string reported)
    {
        var provider = AdProvider.Create(config, name);
        // Attached after Create has returned, so the start may only be reported in a later step,
        // or its maker would never hear it.
        provider.OnSDKInitialized += heard.Add;
        world.Step(2);

        Assert.Equal($"Tarrow.Ads.AdProvider+{type}", provider.GetType().FullName);
        Assert.Equal([reported], heard);
        Assert.Throws<NotSupportedException>(() => provider.CreateBannerView("any", AdPosition.Top, null));
    }

    [Fact]
    public void TheSdkNeedsAKeyIsStartedOnceAndHearsOfPauses()
    {
        var missing = Assert.Throws<NotSupportedException>(() => AdProvider.Create(config, "AdMob"));
        Assert.Contains("initialize AdMob ad", missing.Message);
        // An empty Config holds no key, and creation fails before the SDK is touched: Calls below
        // has no entry for it.
        Assert.Throws<ArgumentException>(() => AdProvider.Create(new Config(), "ironsource"));

        AdProvider.Create(config, "ironsource", new AdProvider.IronSourceInitOptions("first", "user"));
        // The second provider must not start the SDK again, so its key never shows up in Calls.
        AdProvider.Create(config, "ironsource", new AdProvider.IronSourceInitOptions("second", "user"));
        world.Pause();

        Assert.Equal(["init first", "paused True"], sdk.Calls);
    }

    /// <summary>
    /// A video closed before its reward is dismissed, one closed after it is closed. A reward goes
    /// to the video on screen if there is one, else to the earliest dismissed video still waiting
    /// for one. A surplus reward is ignored, as are events before the first show.
    /// </summary>
    [Theory]
    [InlineData("show reward close", "1 rewarded, 1 closed")]
    [InlineData("show close reward reward", "1 dismissed, 1 rewarded")]
    [InlineData("show click close", "1 clicked, 1 dismissed")]
    [InlineData("show close show close reward reward", "1 dismissed, 2 dismissed, 1 rewarded, 2 rewarded")]
    [InlineData("show close show reward close", "1 dismissed, 2 rewarded, 2 closed")]
    [InlineData("click reward close", "")]
    public void ARewardFindsItsVideoInWhicheverOrderTheSdkSpeaks(string steps, string events)
    {
        // Has to come before the dictionary is built, because the "close" entry reads sdk.Listener
        // right away and it is null until a provider exists.
        var provider = Start();
        var shown = 0;
        var script = new Dictionary<string, Action>
        {
            ["show"] = () => Show(++shown),
            ["click"] = () => sdk.Listener.OnVideoClicked("coins", 5),
            ["reward"] = () => sdk.Listener.OnVideoRewarded("coins", 5),
            ["close"] = sdk.Listener.OnVideoClosed,
        };

        foreach (var step in steps.Split(' '))
            script[step]();

        Assert.Equal(events, string.Join(", ", heard));

        void Show(int number)
        {
            var video = provider.LoadRewardedVideo(new("placement")).RewardedVideo!;
            video.OnAdClicked += (_, _) => heard.Add($"{number} clicked");
            video.OnAdRewarded += (_, _) => heard.Add($"{number} rewarded");
            video.OnAdDismissed += _ => heard.Add($"{number} dismissed");
            video.OnAdClosed += _ => heard.Add($"{number} closed");
            video.Show();
        }
    }

    [Fact]
    public void WithoutFillAVideoFailsAtOnceAndAnInterstitialLater()
    {
        // Registered before Start, so that the provider finds this SDK and not the one from the
        // constructor.
        world.World.Services.Add<IIronSourceSdk>(new AdStandin { Script = AdStandin.Outcome.NoFill });
        var provider = Start();
        var (video, interstitial) = (new RewardedVideoLoadRequest("video"), new InterstitialLoadRequest("break"));
        video.OnFailedToLoad += heard.Add;
        interstitial.OnFailedToLoad += heard.Add;

        var pending = provider.LoadInterstitial(interstitial);
        var failed = provider.LoadRewardedVideo(video, new Dictionary<string, string> { ["a"] = "b" });
        Assert.True(failed is { IsDone: true, IsLoaded: false });
        Assert.Equal(("b", false), (video.LoadInfo?.Extras["a"], pending.IsDone));

        world.WaitFor(() => pending.IsDone);
        // The video's message comes first although the interstitial was requested first: the video
        // fails within the call, the interstitial only after some frames.
        Assert.Equal(["Reward videos are not available.", "Failed to load with error (509): No ads to show"], heard);
    }

    [Fact]
    public void AnInterstitialIsReadyAFrameLaterAndItsEventsComeOnTheMainThread()
    {
        var result = Start().LoadInterstitial(new("break"));
        sdk.Listener.OnInterstitialReady();
        Assert.False(result.IsLoaded);
        world.Step();

        result.Interstitial!.OnAdFailedToShow += (_, message) => heard.Add(message);
        result.Interstitial.OnAdClosed += _ => heard.Add("closed");
        // The Sdk below reports that no interstitial is ready, so Show fails at once, even though
        // the load has succeeded.
        result.Interstitial.Show();
        var sdkThread = new Thread(() =>
        {
            sdk.Listener.OnInterstitialClosed();
            sdk.Listener.OnInterstitialClosed();
            sdk.Listener.OnInterstitialReady();
        });
        sdkThread.Start();
        // Once the thread is joined its callbacks have all been made, so the next check shows that
        // they wait for a step and not merely for time.
        sdkThread.Join();
        Assert.Equal(["Attempted to show interstitials before it is ready."], heard);

        world.Step();
        // The SDK reported the closing twice, but it is passed on once.
        Assert.Equal(["closed"], heard[1..]);
    }

    private AdProvider Start()
    {
        // The test runner swaps the synchronization context, by which the main thread is known, after the constructor.
        world.MakeCurrent();
        return AdProvider.Create(config, "ironsource");
    }

    /// <summary>
    /// Records only Init and SetPaused. The answers are fixed: a video is available and an
    /// interstitial is not, so videos can be shown while showing an interstitial fails.
    /// </summary>
    private sealed class Sdk : IIronSourceSdk
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Set when a provider is created; a test that speaks for the SDK has to create one first.
        /// </summary>
        public IIronSourceListener Listener { get; private set; } = null!;

        public string AdvertisingId => "";

        public bool IsInterstitialReady => false;

        public bool IsRewardedVideoAvailable => true;

        public void Init(string appKey) => Calls.Add($"init {appKey}");

        public void Listen(Node receiver, IIronSourceListener listener) => Listener = listener;

        public void SetPaused(bool paused) => Calls.Add($"paused {paused}");

        public void TrackNetworkState(bool track) { }

        public void LoadInterstitial() { }

        public void ShowInterstitial() { }

        public void ShowRewardedVideo(string placementName) { }
    }
}
