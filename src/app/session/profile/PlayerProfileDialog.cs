/*
 * Fills the profile from the user record and sends the player's edits to the server. Init loads
 * both pages and opens the main one; presses then arrive as ProfileAction values that change the
 * page, save, undo or leave for another dialog. Save returns to the main page at once, and only
 * the later success callbacks write the new nickname or avatar into the record. SetNickname and
 * ShowStoredAvatar bring the screen back in line with what is stored.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Xp;
using Corvane.GridloVantry.Session.Social;
using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry.Session.Profile;

/// <summary>Shows who the player is, and lets them change their nickname and avatar.</summary>
public sealed class PlayerProfileDialog(PlayerProfileDialogView view) : GVDialog<PlayerProfileDialogView>(view)
{
    private readonly AvatarPageController avatars = new(view.AvatarPage, view.ProfilePic);
    /// <summary>
    /// Taken when the dialog is made, for IsSamePlayer to compare with the ID of whoever is playing
    /// when an answer arrives.
    /// </summary>
    private readonly string? playerId = User.ID;

    /// <summary>
    /// A button's index is cast to this enum, so the order must match ActionButtons in
    /// PlayerProfileDialogView: index 3 is the portrait there and Edit here.
    /// </summary>
    private enum ProfileAction { Store, Loyalty, Boosters, Edit, Save, Cancel, EditNickname }

    /// <summary>
    /// Without a user record each read gives a new empty one, so the texts can be filled without
    /// null checks, but nothing written to it is kept.
    /// </summary>
    private static UserAPI.UserInfo User => App.Instance.UserInfo ?? new();

    private static ExperienceBar ExperienceBar => LobbyManager.Instance.topBarManager.GetExperienceBar();

    // An answer can outlive the dialog, and even the player's session.
    private bool IsSamePlayer => User.ID == playerId;

    public override DialogName GetDialogName() => DialogName.PLAYER_PROFILE;

    public override void Init()
    {
        base.Init();
        var (user, page) = (User, View.MainPage);
        page.NameText.Text = user.Username ?? "";
        page.DateText.Text = ProfileRules.StartDate(user.CreateAt);
        page.IdText.Text = $"UserID: {user.ID}";
        page.LevelText.Text = $"Level: {user.XpLevel}";
        page.BalanceText.Text = Format.Number(user.Coins);
        page.VipOverlaySkelly.Skin = ProfileRules.VipSkin(LobbyManager.Instance.loyaltyResponse);
        page.BoosterOverlaySkelly.Skin = ProfileRules.BoosterSkin(user.Boosters);

        // Has to come before ShowStoredAvatar, which may fall back on the avatar that Fill
        // selects.
        avatars.Fill(user, LobbyManager.Instance.avatarSprites);
        View.NicknameTextField.Changed += OnNicknameChange;
        // Submitting the nickname runs the same Save as the button, so a newly chosen avatar is
        // sent along with it.
        View.NicknameTextField.Submitted += _ => Save();
        ShowStoredAvatar();
        SetNickname();
        View.ChangePage(toMain: true);
    }

    /// <summary>
    /// The argument is ignored: this dialog closes without animation whoever asks.
    /// </summary>
    public override void Close(bool skipAnim) => base.Close(skipAnim: true);

    protected override void OnCloseButtonClicked()
    {
        VantryAnalyticsManager.Instance.DispatchClick("player_profile_close");
        base.OnCloseButtonClicked();
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        switch ((ProfileAction)buttonIndex)
        {
            case ProfileAction.Store:
                OpenStore(StoreDialogData.DEFAULT_TAB);
                break;
            case ProfileAction.Boosters:
                OpenStore(StoreDialogData.BOOSTER_TAB);
                break;
            case ProfileAction.Loyalty:
                OpenLoyalty();
                break;
            case ProfileAction.Edit:
                View.ChangePage(toMain: false);
                break;
            case ProfileAction.EditNickname:
                View.ChangePage(toMain: false);
                View.NicknameTextField.Focus();
                break;
            case ProfileAction.Save:
                Save();
                break;
            case ProfileAction.Cancel:
                // The nickname field and the portrait stay visible on both pages, so they must be
                // put back before the main page returns.
                SetNickname();
                avatars.Revert();
                // Comes after Revert, whose preview it replaces with the experience bar's icon if
                // there is one.
                ShowStoredAvatar();
                View.ChangePage(toMain: true);
                break;
        }
    }

    private void OpenStore(int tab)
    {
        PopupManager.Instance.CreatePopup(DialogName.STORE, new StoreDialogData { openTab = tab, BiSource = "player_profile" });
        Close(skipAnim: true);
    }

    private void OpenLoyalty()
    {
        var rightBar = LobbyManager.Instance.rightBar;
        // The button is pressed only if the loyalty panel is not showing yet; the dialog closes in
        // either case.
        if (!rightBar.loyaltyController.Node.ActiveInHierarchy)
            rightBar.OnLoyaltyButtonPressed();
        Close(skipAnim: true);
    }

    private void OnNicknameChange(string text) => View.NicknameCounter.Text = $"{text.Length}/{ProfileRules.MaxNicknameLength}";

    /// <summary>
    /// Updates the counter itself, so it is right whether or not setting Text raises Changed. A
    /// stored name of 7 characters gives "7/20", and a missing one "0/20".
    /// </summary>
    private void SetNickname() => OnNicknameChange(View.NicknameTextField.Text = User.Nickname ?? "");

    /// <summary>
    /// The lobby's experience bar comes first; the highlighted avatar is used only if the bar has
    /// no icon.
    /// </summary>
    private void ShowStoredAvatar() => View.ProfilePic.Sprite = ExperienceBar.GetPlayerIcon() ?? avatars.SelectedAvatar?.Picture;

    private void Save()
    {
        // Read once, so that the callback stores the name that was sent, even if the field has
        // changed before the answer comes.
        var (server, hash, nickname) = (App.Instance.GameService.User, App.Instance.AuthHash, View.NicknameTextField.Text);
        // A stored null counts as empty, so an empty field is then no change and nothing is sent.
        if (nickname != (User.Nickname ?? ""))
        {
            server.UpdateNickname(
                new() { hash = hash, nickname = nickname },
                (_, answer) => OnNicknameSuccess(nickname, answer),
                (_, error) => OnNicknameFailure(error));
        }
        // A request of its own, so the avatar can succeed where the nickname fails, and the other
        // way round. Nothing is sent if no avatar is selected or the stored one is still chosen.
        if (avatars.SelectedAvatar is { } chosen && chosen.SavedUrl != User.AvatarUrl)
        {
            server.UpdateAvatar(
                new() { hash = hash, avatarUrl = chosen.SavedUrl },
                (_, _) => OnAvatarSuccess(chosen),
                (_, error) => OnAvatarFailure(error));
        }
        View.ChangePage(toMain: true);
    }

    private void OnNicknameSuccess(string sent, UserAPI.NicknameResponse? answer)
    {
        // No answer counts as a failure. The tuple pattern matches only when NicknameRefusal
        // returns a value, so code 35 shows its notice and leaves the record alone, while a code
        // without a refusal goes on to store the name.
        if (answer is null)
            OnNicknameFailure("The server sent no answer.");
        else if (ProfileRules.NicknameRefusal(answer.errorCode) is var (title, message, picture))
            ErrorNotice.Show(message, title, picture: picture);
        else if (IsSamePlayer)
            User.Nickname = sent;
        // Shows the new name if it was stored just now, and otherwise puts the old one back in the
        // field.
        SetNickname();
    }

    private void OnNicknameFailure(string error)
    {
        SetNickname();
        ErrorNotice.Show($"Unknown error when updating nickname.\n{error}", ErrorNotice.PlainTitle);
    }

    private void OnAvatarSuccess(AvatarOption sent)
    {
        // An answer for an earlier player changes neither the record nor the pictures in the
        // lobby.
        if (!IsSamePlayer)
            return;
        User.AvatarUrl = sent.SavedUrl;
        // From here on, Cancel goes back to this avatar.
        avatars.CurrentAvatar = sent;
        ExperienceBar.UpdatePlayerIcon(sent.Picture);
        LobbyManager.Instance.rightBar.loyaltyController.SetCardAvatar(sent.Picture);
        FacebookHandler.Instance.OverrideProfilePicture(sent.Picture);
        // Must follow UpdatePlayerIcon, because the portrait is taken from the experience bar
        // first.
        ShowStoredAvatar();
    }

    private void OnAvatarFailure(string error)
    {
        ShowStoredAvatar();
        ErrorNotice.Show($"Unknown error when updating player avatar.\n{error}", ErrorNotice.PlainTitle);
    }
}
