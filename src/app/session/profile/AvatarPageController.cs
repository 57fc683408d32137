/*
 * Keeps track of two avatars among those offered: the one highlighted now and the one the server
 * has stored. Fill has to run first, as it creates the options and picks the first highlight;
 * after that each click goes through OnSelectAvatar. Saving is left to the dialog, which reads
 * SelectedAvatar and sets CurrentAvatar once the server agrees.
 */
using Corvane.GridloVantry.Session.Social;

namespace Corvane.GridloVantry.Session.Profile;

/// <summary>Offers the avatars and previews the highlighted one in <paramref name="userAvatar"/>.</summary>
public sealed class AvatarPageController(AvatarPageView view, Image userAvatar)
{
    public AvatarOption? SelectedAvatar { get; private set; }

    /// <summary>The choice that the server has stored, if it is among those offered.</summary>
    public AvatarOption? CurrentAvatar { get; set; }

    public void Fill(UserAPI.UserInfo user, IEnumerable<KeyValuePair<string, Sprite?>> downloaded)
    {
        List<AvatarOption> avatarOptions = [.. downloaded.Select(avatar => Offer(view.AddChoice(), avatar.Value, avatar.Key))];
        // Taken before the social picture joins the list, so the fallback is the first downloaded
        // avatar, or null if there are none.
        var fallback = avatarOptions.FirstOrDefault();
        if (user.FbAvatarUrl is { Length: > 0 } url)
            avatarOptions.Add(Offer(view.AddSocialChoice(), FacebookHandler.Instance.GetFBProfilePicture(), url));

        CurrentAvatar = avatarOptions.Find(option => option.SavedUrl == user.AvatarUrl);
        SelectedAvatar = CurrentAvatar ?? fallback;
        SelectedAvatar?.SetSelected(true);
    }

    public void Revert()
    {
        if (CurrentAvatar is not null)
            OnSelectAvatar(CurrentAvatar);
    }

    private AvatarOption Offer(Node node, Sprite? picture, string url) => new(node, picture, url, OnSelectAvatar);

    private void OnSelectAvatar(AvatarOption option)
    {
        // The old choice is cleared first, so a click on the option already chosen still leaves it
        // selected.
        SelectedAvatar?.SetSelected(false);
        SelectedAvatar = option;
        option.SetSelected(true);
        userAvatar.Sprite = option.Picture;
    }
}
