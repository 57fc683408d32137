/*
 * Stores the time at every focus change and, when focus returns, compares the previous one with
 * the session timeout. An overdue return starts Expire, which waits for blocks and protected
 * dialogs to clear, then shows a notice whose callback, AttemptRelogin, reloads with automatic
 * login. Focus changes that do not start it raise AllowMarketingEventProcessing instead.
 */
namespace Corvane.GridloVantry.Session.Connection;

/// <summary>Ends a session that stayed in the background for too long, but never during a payment or a reward.</summary>
internal sealed class SessionExpiry(App app) : Component
{
    private const string BackgroundStartKey = "AppBackgroundStart";

    private static readonly DialogName[] MustFinishFirst =
        [DialogName.MARKETING_GENERIC, DialogName.PURCHASE_CONFIRM, DialogName.RVA_COLLECT];

    private Routine? forceReloadRoutine;
    private bool isForceReloadBlocked;

    /// <summary>
    /// The latest toggle wins. Blocks are not counted, so one release lifts several.
    /// </summary>
    protected override void Awake() =>
        this.Listen<ToggleForceReloadDialogBlock>(toggle => isForceReloadBlocked = toggle.isForceReloadBlocked);

    protected override void OnApplicationFocus(bool focused)
    {
        var stored = Preferences.Current.GetString(BackgroundStartKey);
        // An unreadable stored time becomes DateTime.MinValue, which makes the absence count as
        // overdue. The value must be read before the next line overwrites it, and both use the
        // same culture.
        var leftAt = DateTime.TryParse(stored, Format.DeviceCulture, out var time) ? time : DateTime.MinValue;
        Preferences.Current.SetString(BackgroundStartKey, Clock.UtcNow.ToString(Format.DeviceCulture));

        var isOverdue = focused && (Clock.UtcNow - leftAt).TotalSeconds > app.sessionTimeoutThreshold;
        // While one Expire is still waiting, another overdue return must not start a second that
        // would open the same dialog.
        if (isOverdue && forceReloadRoutine is not { IsRunning: true })
            forceReloadRoutine = StartRoutine(Expire());
        else
            EventDispatcher.TriggerEvent(new AllowMarketingEventProcessing(focused));
    }

    private IEnumerator Expire()
    {
        while (isForceReloadBlocked)
            yield return null;
        // Checked only after the block has lifted. Without a user there is no session to end, so
        // the routine stops quietly.
        if (app.UserInfo is null)
            yield break;

        // Another error would have this one refused, and the session would never be reloaded.
        var dialogs = PopupManager.Instance;
        // The block is tested again because it can return while one of the dialogs is being waited
        // for.
        while (isForceReloadBlocked || Array.Exists(MustFinishFirst, dialogs.IsOpen) || dialogs.IsOpen(DialogName.ERROR_GENERIC))
            yield return null;
        var expired = new ErrorGenericDialogData("Please press OKAY to reload the game")
        {
            Title = "Session Expired",
            Picture = "dialogs/hourglass",
        };
        dialogs.CreatePopup(DialogName.ERROR_GENERIC, expired, AttemptRelogin);
    }

    private void AttemptRelogin()
    {
        app.FetchServerConfig();
        CounterLock.Release("Force Reload");
        EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: true));
    }
}
