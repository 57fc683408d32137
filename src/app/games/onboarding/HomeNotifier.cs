using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>The badge on the home button which says that something is waiting in the lobby.</summary>
internal sealed class HomeNotifier
{
    private Rig? badge;

    public void Show()
    {
        if (badge is not null)
            return;

        var home = LobbyManager.Instance.topBarManager.HomeButton;
        badge = home.AddRig("HomeNotifier", "onboarding/notifier").Anchored(Anchor.TopRight).At(-4, -16);
        badge.Play("NotifierOn");
        badge.Queue("NotifierAmbient", loop: true);
    }

    public void Hide()
    {
        badge?.Node.Destroy();
        badge = null;
    }
}
