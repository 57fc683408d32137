using Corvane.GridloVantry.Session.Social;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>Puts the player's picture in the top bar: the avatar they chose, or else their Facebook picture.</summary>
internal sealed class PlayerPicture(LobbyManager lobby)
{
    private static FacebookHandler Facebook => FacebookHandler.Instance;

    public void SetUserAvatar()
    {
        if (App.Instance.UserInfo is not { } user)
            return;
        if (lobby.CurrentLoginType != LobbyManager.LoginType.Facebook)
        {
            ShowChosenAvatar();
            return;
        }
        if (user.AvatarUrl == user.FbAvatarUrl)
        {
            ShowNextPicture();
        }
        else
        {
            // The Facebook picture is fetched for the profile page all the same, and must not displace the avatar.
            lobby.ListenOnce<FacebookHandler.UserProfilePicLoadedEvent>(() => lobby.World.Post(ShowChosenAvatar));
        }
        Facebook.FetchProfilePicUrl();
    }

    private void ShowChosenAvatar()
    {
        if (lobby.avatarSprites.GetValueOrDefault(App.Instance.UserInfo?.AvatarUrl ?? "") is not { } avatar)
            return;
        Facebook.OverrideProfilePicture(avatar);
        ShowNextPicture();
        EventDispatcher.TriggerEvent(new FacebookHandler.UserProfilePicLoadedEvent(true));
    }

    private void ShowNextPicture() => lobby.ListenOnce<FacebookHandler.UserProfilePicLoadedEvent>(e =>
    {
        if (e.success)
            lobby.topBarManager.UpdatePlayerIcon(Facebook.GetProfilePicture());
        else
            lobby.topBarManager.ClearPlayerIcon();
    });
}
