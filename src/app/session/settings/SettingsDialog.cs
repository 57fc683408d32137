/*
 * Fills the settings view from the app's present state and answers its controls. Indexed buttons
 * go through OnActionButtonClicked, either to SettingsLinks or to a method here, while the sound
 * switch and the log-in and log-out buttons have their own event handlers, attached in Init.
 * Logging in and logging out both end by raising ReloadLobbyAsNewUserEvent; for Facebook that
 * waits until the logout has been answered.
 */
using System.Globalization;
using Corvane.Engine.Devices;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session.Social;

namespace Corvane.GridloVantry.Session.Settings;

/// <summary>The options: sound, signing in and out, the cache, and the links to help and the small print.</summary>
public sealed class SettingsDialog : GVDialog<SettingsDialogView>
{
    private readonly SettingsLinks links = new();

    public SettingsDialog(SettingsDialogView view) : base(view) => isOpenSfxEnabled = false;

    /// <summary>
    /// Not the same object as the app's GVConfig, from which Init reads whether account deletion is
    /// offered.
    /// </summary>
    private static Config Config => TarrowManager.Instance.Config;

    private static LobbyManager.LoginType LoginType => LobbyManager.Instance.CurrentLoginType;

    public override DialogName GetDialogName() => DialogName.SETTINGS;

    public override void Init()
    {
        base.Init();
        Node.Add(links);
        var app = App.Instance;
        // Production shows the version alone; elsewhere a dot and the build version follow it.
        View.VersionField.Text = $"ver:{AppInfo.Version}" + (Config.IsProductionEnvironment ? "" : $".{AppInfo.BuildVersion}");
        View.DeviceModelField.Text = $"Model#: {Device.Facts.Model}\nOS: {Device.Facts.OperatingSystem}";
        View.UsernameField.Text = $"user:[{app.UserInfo?.Username}]";
        // The format always writes a sign for the clock's offset: 1.5 seconds gives +1.5, and zero
        // gives +0.0.
        View.DevDetails.Text = $"{Config.Configuration} build\n{Config.GameHubServer}\nPlayer {app.UserInfo?.ID}\n"
            + $"Session {app.Session_Id}\nServer clock {app.timeDifference.TotalSeconds:+0.0;-0.0} s";

        // Done before the handler is attached and without a notification, so opening the dialog
        // neither plays a click nor saves the setting again.
        View.ShowSound(app.IsSoundOn());
        View.Sound.Changed += isOn => OnSoundButton(isOn ? 1 : 0);

        View.Account.ShowSignedIn(LoginType != LobbyManager.LoginType.Guest);
        // Any type but Apple gets the Facebook wording, a guest included, whose signed-in side is
        // hidden.
        View.Account.SocialLoginPlatform.Text =
            LoginType == LobbyManager.LoginType.Apple ? "Signed in with Apple:" : "Signed in with Facebook:";
        View.Account.Name.Text = app.UserInfo?.Username ?? "";
        View.Account.LogIn.Clicked += AttemptLogin;
        View.Account.LogOut.Clicked += AttemptLogout;

        var deletion = app.GVConfig?.accountDeletion;
        // Each platform has its own flag, and a missing config or section counts as off, which
        // hides the link.
        View.ShowDeletion((AppInfo.IsAmazonPlatform ? deletion?.enabledAmazon : deletion?.enabledGoogle) ?? false);
    }

    /// <summary>Only analytics learns the answer.</summary>
    public void AskGraphApiIfPageIsLiked() =>
        FacebookHandler.Instance.Query($"/me/likes/{Config.GridloVantryPageId}", "/me/likes/", null);

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        // The index can be cast because the view lists its buttons in the order of SettingsAction.
        // An index without a case is logged and otherwise ignored.
        Action handler = (SettingsAction)buttonIndex switch
        {
            SettingsAction.Rate => links.OnRateButtonClicked,
            SettingsAction.Twitter => links.OnTwitterButtonClicked,
            SettingsAction.Facebook => links.OnFacebookButtonClicked,
            SettingsAction.Instagram => links.OnInstagramButtonClicked,
            SettingsAction.TermsOfService => links.OnTOSButtonClicked,
            SettingsAction.Support => links.OnSupportButtonClicked,
            SettingsAction.DevPanel => ToggleDevPanel,
            SettingsAction.ClearCache => OnClearCacheButtonClicked,
            SettingsAction.ResponsiblePlay => links.OnResponsiblePlayButtonClicked,
            SettingsAction.PrivacyPolicy => links.OnPrivacyPolicyButtonClicked,
            SettingsAction.SelfExclusion => links.OnSelfExclusionButtonClicked,
            SettingsAction.DeleteAccount => links.OnDeleteButtonClicked,
            _ => () => Log.Info($"{this}.OnActionButtonClicked() WARNING - unhandled button press for buttonIndex:{buttonIndex}"),
        };
        handler();
    }

    protected override void OnCloseButtonClicked()
    {
        VantryAnalyticsManager.Instance.DispatchClick("options_menu_close");
        base.OnCloseButtonClicked();
    }

    private static void OnSoundButton(int newValue)
    {
        // The click comes on whichever side of the change can be heard.
        var (audio, isMute) = (AudioManager.Instance, newValue <= 0);
        if (isMute)
            audio.PlaySound(AudioId.SFX_CLICK);
        audio.SetMute(isMute);
        if (!isMute)
            audio.PlaySound(AudioId.SFX_CLICK);

        // The event carries the mute state and the stored value its opposite: switching the sound
        // off sends true and saves "0".
        EventDispatcher.TriggerEvent(new SoundChangedEvent(isMute));
        App.Instance.SetUserData(UserDataKeys.AUDIO, newValue.ToString(CultureInfo.InvariantCulture), isPublic: false);
    }

    /// <summary>
    /// Logging in and logging out share this event, both with autoLogin off.
    /// </summary>
    private static void ReloadAsNewUser() => EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: false));

    private void ToggleDevPanel()
    {
        // The button behind the version line exists in every environment, so production is ruled
        // out here.
        if (!Config.IsProductionEnvironment)
            View.DevPanel.Active = !View.DevPanel.Active;
    }

    private void OnClearCacheButtonClicked()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        View.ClearCacheOption.OnClearCacheClicked();
    }

    private void AttemptLogin()
    {
        // The dialog is closed before the event that reloads the lobby is raised.
        Close(skipAnim: true);
        ReloadAsNewUser();
    }

    private void AttemptLogout()
    {
        // Facebook answers through callbacks, so its branch returns early and leaves the reload to
        // Finish.
        if (LoginType == LobbyManager.LoginType.Facebook)
        {
            LogOutOfFacebook();
            return;
        }
        // Comes before the reload, so that the lobby starts over with the Apple sign-in already
        // forgotten.
        if (LoginType == LobbyManager.LoginType.Apple)
            AppleSignInPreserver.Forget();
        ReloadAsNewUser();
    }

    private void LogOutOfFacebook()
    {
        if (FacebookHandler.Instance.GetIsLoggedIn())
        {
            FacebookHandler.Instance.LogoutOfFacebook(() => Finish(success: true), () => Finish(success: false));
            return;
        }
        Log.Info($"{this}.AttemptLogout() - WARNING already logged out");
        // With no Facebook login to end, the attempt is reported as unsuccessful, but the lobby is
        // still reloaded.
        Finish(success: false);

        // The common ending for all three outcomes: success, failure and not being logged in. Each
        // is reported to analytics and reloads the lobby, but only success closes the dialog from
        // here.
        void Finish(bool success)
        {
            VantryAnalyticsManager.Instance.DispatchFacebookAPIEvent("LogOut", success, "");
            if (success)
                Close(skipAnim: true);
            ReloadAsNewUser();
        }
    }
}
