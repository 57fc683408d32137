/*
 * Tracks which ad the SDK's callbacks concern, since they carry no handle. A load puts an
 * interstitial in its slot, and a failed load or a close empties it; a video enters its slot when
 * shown and leaves it when closed. A callback that finds its slot empty is dropped, except a
 * reward, which then goes to the queue of closed videos. Slots are emptied by atomic exchange
 * because callbacks may come on any thread.
 */
using Tarrow.Ads.Sdk;
using Tarrow.Core;

namespace Tarrow.Ads;

public abstract partial class AdProvider
{
    /// <summary>Starts the SDK once for the run, and takes each of its callbacks to the ad that it is about, if any.</summary>
    private sealed class IronSourceSharedAdProvider : IIronSourceListener
    {
        // Videos that closed without a reward, oldest first.
        private readonly Queue<IronSourceRewardedVideo> rewardQueue = new();
        private IronSourceInterstitial? currentInterstitial;
        private IronSourceRewardedVideo? currentRewardedVideo;

        private IronSourceSharedAdProvider(IIronSourceSdk sdk, IronSourceInitOptions options)
        {
            // Checked before the SDK is touched; the throw also leaves no shared instance behind,
            // so a later call can try again.
            if (string.IsNullOrEmpty(options.AppId))
                throw new ArgumentException("Must specify appId for IronSource.");

            Sdk = sdk;
            sdk.Init(options.AppId);
            TarrowManager.Instance.OnApplicationPauseEvent += sdk.SetPaused;
            sdk.Listen(new Node("IronSourceEvents") { Persistent = true }, this);
            sdk.TrackNetworkState(true);
            Log.Info("[IRONSOURCE] Advertising ID: " + sdk.AdvertisingId);
        }

        public IIronSourceSdk Sdk { get; }

        private static IronSourceSharedAdProvider? sharedInstance
        {
            get => PerWorld<IronSourceSharedAdProvider>.Instance;
            set => PerWorld<IronSourceSharedAdProvider>.Instance = value;
        }

        /// <returns>Null on a device without the SDK.</returns>
        public static IronSourceSharedAdProvider? InitOrGetSharedInstance(Config config, InitOptions? options)
        {
            if (World.Current.Services.Find<IIronSourceSdk>() is not { } sdk)
                return null;

            // The right side runs only while no instance is held, so later options are ignored.
            // Null, or options meant for another provider, fall back to the configured app id and
            // the device's identifier.
            return sharedInstance ??= new(
                sdk, options as IronSourceInitOptions ?? new(config.Platform.IronSourceID, AppInfo.DeviceUniqueIdentifier));
        }

        public InterstitialLoadResult Load(InterstitialLoadRequest request)
        {
            // Stored before the SDK is asked, so that a callback during the call finds it. The
            // local keeps this request's result at hand even if the slot has been emptied by the
            // return.
            var interstitial = currentInterstitial = new IronSourceInterstitial(request, Sdk);
            Sdk.LoadInterstitial();
            return interstitial.Result;
        }

        public RewardedVideoLoadResult Load(RewardedVideoLoadRequest request)
        {
            // Answers at once from the SDK's availability, so the result is done on return. Each
            // assignment inside an argument takes effect before the event is raised.
            var result = new RewardedVideoLoadResult();
            if (Sdk.IsRewardedVideoAvailable)
                request.RaiseOnLoaded(result.RewardedVideo = new IronSourceRewardedVideo(request, this));
            else
                request.RaiseOnFailedToLoad(result.Error = "Reward videos are not available.");
            return result;
        }

        public void SetCurrentRewardVideo(IronSourceRewardedVideo video) => currentRewardedVideo = video;

        public void OnInterstitialReady() => TarrowManager.Instance.QueueActionOnMainThread(() =>
        {
            // The slot is read when the queued action runs, so nothing is reported if it has been
            // emptied by then.
            if (currentInterstitial is { } ready)
                ready.Request.RaiseOnLoaded(ready.Result.Interstitial = ready);
        });

        public void OnInterstitialLoadFailed(int code, string description)
        {
            // The slot is free before the failure is raised, so a handler can load again without
            // losing the new ad. Code 7 with "timeout" gives "Failed to load with error (7):
            // timeout".
            using var failed = Interlocked.Exchange(ref currentInterstitial, null);
            failed?.Request.RaiseOnFailedToLoad(failed.Result.Error = $"Failed to load with error ({code}): {description}");
        }

        public void OnInterstitialOpened() => currentInterstitial?.RaiseAdOpeningEvent();

        public void OnInterstitialShowSucceeded() => currentInterstitial?.RaiseAdShowSuccess();

        public void OnInterstitialShowFailed(string description) => currentInterstitial?.RaiseAdFailToShow(description);

        public void OnInterstitialClicked() => currentInterstitial?.RaiseAdLeavingApplication();

        public void OnInterstitialClosed() => TarrowManager.Instance.RunOrQueueActionOnMainThread(() =>
        {
            // A second close finds null and does nothing. The ad is disposed as the action ends,
            // after the event is raised.
            using var closed = Interlocked.Exchange(ref currentInterstitial, null);
            closed?.RaiseAdClosedEvent();
        });

        public void OnVideoOpened() => currentRewardedVideo?.RaiseAdOpeningEvent();

        public void OnVideoShowFailed(string description) => currentRewardedVideo?.RaiseAdFailedToShow(description);

        public void OnVideoRewarded(string rewardName, double rewardAmount)
        {
            // A reward before the close finds the current video. After the close the slot is empty
            // and the longest waiting video gets it: if A and then B closed unrewarded, the first
            // reward goes to A and the next to B.
            var video = currentRewardedVideo;
            if (video is null && !rewardQueue.TryDequeue(out video))
                return;

            // OnVideoClosed reads this flag to choose between closed and dismissed.
            video.HasRewarded = true;
            video.RaiseAdRewarded(new(rewardName, rewardAmount));
        }

        public void OnVideoClicked(string rewardName, double rewardAmount) =>
            currentRewardedVideo?.RaiseAdClicked(new(rewardName, rewardAmount));

        public void OnVideoClosed()
        {
            if (Interlocked.Exchange(ref currentRewardedVideo, null) is not { } video)
                return;

            if (video.HasRewarded)
            {
                video.RaiseAdClosedEvent();
                video.Destroy();
            }
            else
            {
                // Kept rather than destroyed, since its reward may still come.
                rewardQueue.Enqueue(video);
                video.RaiseAdDismissed();
            }
        }
    }
}
