/*
 * Switches the open game's node on and off as dialogs, marketing messages and the right bar come
 * and go. All handlers go through Game, which is null without an open page or between a lock and
 * an unlock event, so they then leave the page as it is.
 */
namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Hides the open game while a dialog, a marketing message or the right bar is in front of it.</summary>
internal sealed class GameVisibility(GameLauncher launcher) : Component
{
    private const float MarketingDelay = 0.5f;

    private bool webViewLocked;

    /// <summary>The open game's node, unless there is none or it is to be left alone.</summary>
    private Node? Game => webViewLocked ? null : launcher.WebView?.Node;

    protected override void Awake()
    {
        this.Listen<LockWebViewEvent>(() => webViewLocked = true);
        this.Listen<UnlockWebViewEvent>(() => webViewLocked = false);
        this.Listen<PopupManager.PopupOpenEvent>(e => OnPopupOpen(e.dialog.GetDialogName()));
        this.Listen<PopupManager.PopupCloseCompleteEvent>(e => OnPopupClosed(e.dialog.GetDialogName()));
        // Game is looked up when the half second is over, not when the event comes, so a page
        // closed or locked in the meantime is left alone.
        this.Listen<IAMShowingEvent>(e => Invoke(() => Game?.Active = !e.isShowing, MarketingDelay));
        this.Listen<RightBarOpenEvent>(e => OnRightBarMoved(e.isOpen));
    }

    private static bool LeavesGameShowing(DialogName dialog) => dialog is DialogName.XP_DETAIL or DialogName.INPUT_BLOCKER;

    /// <summary>
    /// When one of these closes, something else is still in front, so the page must stay hidden.
    /// The player profile counts only while the store is open.
    /// </summary>
    private static bool OpensOverSomethingElse(DialogName dialog) =>
        dialog == DialogName.LOYALTY_HELP
        || (dialog == DialogName.PLAYER_PROFILE && PopupManager.Instance.IsOpen(DialogName.STORE));

    private void OnPopupOpen(DialogName dialog)
    {
        if (!LeavesGameShowing(dialog))
            Game?.Active = false;
    }

    private void OnPopupClosed(DialogName dialog)
    {
        if (Game is not { } game || LeavesGameShowing(dialog) || OpensOverSomethingElse(dialog))
            return;
        // With the bar still open the page stays hidden; OnRightBarMoved shows it when the bar
        // closes.
        if (!LobbyManager.Instance.rightBar.isOpen)
            game.Active = true;
    }

    /// <summary>
    /// The stage goes with the page, so that the lobby and its bottom bar show beside an open right
    /// bar, and both return when it closes.
    /// </summary>
    private void OnRightBarMoved(bool isOpen)
    {
        if (Game is not { } game)
            return;

        game.Active = !isOpen;
        launcher.SetBlackboxActive(!isOpen);
        if (isOpen)
            LobbyManager.Instance.bottomBarManager.UnhideBottomBar();
        else
            LobbyManager.Instance.bottomBarManager.HideBottomBar();
    }
}
