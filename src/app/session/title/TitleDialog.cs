using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Session.Social;

namespace Corvane.GridloVantry.Session.Title;

/// <summary>The title screen. It only announces how the player wants to sign in; the lobby does the rest.</summary>
public sealed class TitleDialog : GVDialog<TitleDialogView>
{
    private static readonly object DotPause = Wait.Seconds(0.5);

    private readonly AppleSignIn apple;
    /// <summary>
    /// Kept so that a new status can stop the old animation; two at once would write to the same
    /// label in turn.
    /// </summary>
    private Routine? dotsRoutine;

    public TitleDialog(TitleDialogView view) : base(view)
    {
        isModal = isOpenSfxEnabled = false;
        apple = new AppleSignIn(onError: ShowActionButtons);
        view.GuestButton.Clicked += OnGuestButtonClicked;
        view.FacebookButton.Clicked += OnFacebookButtonClicked;
        view.AppleButton.Clicked += OnAppleButtonClicked;
    }

    public enum LoginTypes { AutoLoginAsGuest, AutoLoginAsFBUser, AutoLoginAsAppleUser, ShowLoginChoice, HideLoginChoice }

    private LoginTypes LoginType => RequireData<TitleDialogData>().loginType;

    public override DialogName GetDialogName() => DialogName.TITLE;

    public override void Open(bool skipAnim)
    {
        // The caller's skipAnim is not passed on, so a request to skip the animation has no effect
        // here.
        base.Open(skipAnim: false);
        if (LoginType == LoginTypes.ShowLoginChoice)
            ShowActionButtons();
        else
            HideActionButtons();
    }

    /// <summary>Any text but the empty one takes the place of the buttons.</summary>
    public void SetStatusText(string msg)
    {
        // Stopped even when the new text is empty, or the old routine would write its own text
        // back at its next step.
        dotsRoutine?.Stop();
        View.ShowStatus(msg);
        // Empty text only removes the status line. Bringing the buttons back is left to
        // ShowActionButtons.
        if (msg == "")
            return;
        dotsRoutine = StartRoutine(AnimateDots(msg));
        HideActionButtons();
    }

    public void ShowActionButtons()
    {
        // Clears the status first, because it occupies the same place as the buttons.
        SetStatusText("");
        SIWA_Disabler.SetVisibility(View.AppleButton.Node);
        View.ShowButtons(true);
    }

    public void HideActionButtons() => View.ShowButtons(false);

    public void AutoLoginAsFbUser() => EventDispatcher.TriggerEvent(new FBConnectAttemptEvent());

    protected override void Awake()
    {
        ShowYear();
        this.Listen<ServerConfigLoadedEvent>(ShowYear);

        var tutorial = FTUEManager.Instance;
        if (tutorial.isTutorialOngoing)
            tutorial.ResetTutorialSession();
        else
            tutorial.tutorialStep = FTUEManager.TutorialStep.NEW_USER;
    }

    protected override IEnumerator AnimateOpen()
    {
        yield return null;
        // Called ahead of the entrance, so that analytics and automatic logins do not wait for the
        // loading screen to close.
        OnOpenComplete();

        // At launch the logo saves its entrance until the loading screen gives way.
        while (PopupManager.Instance.GetActiveDialog(DialogName.NEW_LOADING_SCREEN) is { IsClosing: false })
            yield return null;
        View.Arrive();
    }

    protected override void OnOpenComplete()
    {
        base.OnOpenComplete();
        var analytics = VantryAnalyticsManager.Instance;
        // The flag lives in the analytics manager and so outlasts this dialog: the app load event
        // is skipped once it is set, while the login screen event goes out at each opening.
        if (!analytics.loadedOnce)
            analytics.DispatchAppLoadEvent((float)Clock.RealTime);
        analytics.loadedOnce = true;
        analytics.DispatchLoginScreenLoadEvent();

        // ShowLoginChoice and HideLoginChoice match no case, so no sign-in starts by itself for
        // them.
        switch (LoginType)
        {
            case LoginTypes.AutoLoginAsGuest:
                AutoLoginAsGuest();
                break;
            case LoginTypes.AutoLoginAsFBUser:
                AutoLoginAsFbUser();
                break;
            case LoginTypes.AutoLoginAsAppleUser:
                apple.Resume();
                break;
        }
    }

    private static void AutoLoginAsGuest() => EventDispatcher.TriggerEvent(new GuestAuthAttemptEvent());

    private void OnGuestButtonClicked() => Choose(AutoLoginAsGuest);

    private void OnFacebookButtonClicked() => Choose(AutoLoginAsFbUser);

    private void OnAppleButtonClicked() => Choose(apple.Login);

    private void Choose(Action signIn)
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        // Hidden before signIn runs, so that no second choice can be made meanwhile and an Apple
        // error that brings the buttons back is not undone.
        HideActionButtons();
        signIn();
    }

    /// <summary>
    /// Runs in Awake and again when the server config arrives; while there is no config, the empty
    /// year leaves the line blank.
    /// </summary>
    private void ShowYear() => View.ShowYear(App.Instance?.GVConfig?.cache.CopyrightYear ?? "");

    // The plain text rests for a second beat before the dots start over.
    private IEnumerator AnimateDots(string currStatus)
    {
        string[] cycle = [currStatus, $"{currStatus}.", $"{currStatus}..", $"{currStatus}...", currStatus];
        // Has no end of its own and relies on SetStatusText to stop it. Five steps of 0.5 seconds
        // make a round of 2.5 seconds.
        for (var step = 0; ; step = (step + 1) % cycle.Length)
        {
            View.StatusText.Text = cycle[step];
            yield return DotPause;
        }
    }
}
