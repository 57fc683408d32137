/*
 * Plays a rewarded video on a press and otherwise lets the ad manager's rule decide whether the
 * button can be pressed. Both outcomes of the video end in OnVideoOver, which undoes the input
 * block. The coins follow a separate path: the collect event releases the counter.
 */
using Corvane.GridloVantry.Store.Ads;

namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>Shows a rewarded video for coins, for as long as videos are allowed.</summary>
public sealed class FreeCreditsButton(Button button) : Component
{
    private bool isShowingVideo;

    public void FollowVideoRule() => button.Interactable = VantryAdManager.Instance.IsAllowedToShowRVA();

    public void OnFreeCreditsButtonClicked()
    {
        // The flag is needed beside Interactable, because a config or ad event can run
        // FollowVideoRule and enable the button while a video is still under way.
        if (isShowingVideo)
            return;

        isShowingVideo = true;
        button.Interactable = false;
        AudioManager.Instance.PlaySound(AudioId.SFX_TOPBAR_CLICK);
        App.Instance.BlockInput(false);
        VantryAdManager.Instance.ShowRVA(OnVideoOver, _ => OnVideoOver());
        VantryAnalyticsManager.Instance.DispatchClick("top_bar_free_credits");
    }

    protected override void Awake()
    {
        button.Clicked += OnFreeCreditsButtonClicked;
        this.Listen<ConfigLoadedEvent>(FollowVideoRule);
        this.Listen<RewardVideoAdPlayedEvent>(FollowVideoRule);
        this.Listen<VantryAdManager.RVACollectCompleteEvent>(() => CounterLock.Release(CounterLock.RewardedVideo));
    }

    private void OnVideoOver()
    {
        isShowingVideo = false;
        FollowVideoRule();
        App.Instance.UnblockInput();
    }
}
