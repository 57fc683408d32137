/*
 * Follows a PlayNGo game through its messages, locking the counter when a round starts and
 * releasing it when the round ends. Handle reacts to each message and EndsBatch then decides
 * whether the rest of the batch is still read. Errors and reload requests lead back to the host's
 * ReloadGame.
 */
namespace Corvane.GridloVantry.Games.Dialects;

/// <param name="sentToPlayNGo">Marks the echo of one of the app's own requests.</param>
internal sealed record PlayNGoEventJsonListObject(string? type, bool sentToPlayNGo, float? rawBalance, PlayNGoData? data);

internal sealed record PlayNGoData(string? title, string? message);

/// <summary>PlayNGo's games, which report balances instead of bets and wins.</summary>
internal sealed class PlayNGoDialect(MachineManager host) : Dialect<PlayNGoEventJsonListObject>(host)
{
    /// <summary>
    /// Once the player has left, later messages of the batch concern a closed game and are skipped.
    /// An echoed "logout" does not end the batch.
    /// </summary>
    protected override bool EndsBatch(PlayNGoEventJsonListObject message) =>
        message is { sentToPlayNGo: false, type: "logout" or "backToLobby" };

    protected override void Handle(PlayNGoEventJsonListObject message)
    {
        Log.Info($".ProcessWebviewEvent() - event:{message.type}. MachineName: {Machine}. machineType:{Host.machineType}");
        if (message.sentToPlayNGo)
            return;

        switch (message.type)
        {
            case "gameReady":
                AnnounceReady();
                ReportLoaded();
                // A player who has never chosen gets sound, since null counts as not muted; the
                // generic dialect sends nothing in that case.
                EventDispatcher.TriggerEvent(new SoundChangedEvent(IsMuted ?? false));
                break;
            case "roundStarted":
                Lock("PlayNGO event: roundStarted");
                break;
            // Without a rawBalance no case matches and the message is ignored.
            case "balanceUpdate" when message.rawBalance is { } balance:
                if (balance <= 0)
                    RunOutOfCoins();
                ReportResults(Text(balance));
                break;
            case "roundEnded":
                Release("PlayNGO event: balanceUpdate");
                ReportResults("0");
                break;
            case "gameError":
                ShowError(message.data);
                break;
            case "reloadGame":
                Host.ReloadGame();
                break;
            case "logout" or "backToLobby":
                Surroundings.ReturnToLobby();
                // This event makes the host forget the game and free the counter and the bars.
                EventDispatcher.TriggerEvent(new WebviewClosedEvent());
                break;
        }
    }

    private void ShowError(PlayNGoData? error)
    {
        Analytics.DispatchSWWErrorEvent(Machine, error?.message);
        var title = error?.title ?? ErrorGenericDialogData.DEFAULT_TITLE_TEXT;
        // The reload waits until the player closes the dialog. If no game is active by then,
        // ReloadGame returns to the lobby instead.
        Surroundings.ShowError(new("Please press OKAY to reload game") { Title = title }, closed: Host.ReloadGame);
    }
}
