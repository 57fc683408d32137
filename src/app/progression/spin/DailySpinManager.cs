/*
 * Runs one daily-spin offer from the request to the closed dialog. The first answer is stored and,
 * if the player has bonus spins, a second request follows; the dialog opens once the last answer
 * has come. Both answers sit in one data object, which goes to the popup and is also read by the
 * dialog through the two getters. EndOffer finishes the offer after a failure or when the popup
 * has closed, and makes room for the next one.
 */
using Corvane.GridloVantry.Lobby;
using static Tarrow.GameHub.GameService.DailyBonusAPI;

namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>
/// Asks for the day's bonus, which the server credits as it answers, and holds the coin counter and the waiting links back
/// until the dialog has shown it.
/// </summary>
public sealed class DailySpinManager
{
    private DailySpinDialogData dailyBonusWheelDialogData = new();
    private IDisposable? closeListener;
    private bool isRunning;

    public static DailySpinManager getInstance() => World.Current.State<DailySpinManager>();

    public DailyBonusResponse? getDailyBonusDialogData() => dailyBonusWheelDialogData.dailyBonusResponse;

    public DailyBonusResponse? GetSecondBonusDialogData() => dailyBonusWheelDialogData.diamondBonusResponse;

    /// <summary>Waits for the socket, which brings the new balance, and for the perks. Ignored while an offer runs.</summary>
    public IEnumerator AttemptToShowDailySpinDialog()
    {
        while (!App.Instance.SocketIo.IsConnected() || !LobbyManager.Instance.rightBar.isLoyaltyInfoComplete)
            yield return null;
        // Checked after the wait, because several callers can be waiting at once: the first one
        // through sets the flag and the others leave.
        if (isRunning)
            yield break;

        isRunning = true;
        CounterLock.Hold(CounterLock.DailySpin, stayLocked: true);
        MakeDailyBonusRequest(isSecondBonus: false);
    }

    /// <summary>
    /// Puts a new object in place instead of emptying the old one, so a popup that already holds
    /// the old answers keeps them.
    /// </summary>
    public void ClearDailySpinInfo() => dailyBonusWheelDialogData = new();

    public void HandleDailyBonusFailed() => PopupManager.Instance.CloseActiveDialogsByName(DialogName.NEW_DAILY_SPIN, true);

    private static void Report(DailyBonusResponse bonus, string wheelType) =>
        VantryAnalyticsManager.Instance.DispatchCurrencyAddEventDailyWheel(
            "daily_bonus", "coins", $"{bonus.Total}", "-", "-", $"{bonus.SpinAmount}", $"{bonus.ReturnBonus}", wheelType,
            $"{bonus.LoyaltyReturnBonus}");

    private void MakeDailyBonusRequest(bool isSecondBonus)
    {
        var request = new DailyBonusRequest { Hash = App.Instance.AuthHash, NumFriends = 0, Type = "daily" };
        App.Instance.GameService.DailyBonus.DailyBonus(request, OnAnswer, (_, message) => OnDailyBonusFail(message));

        // Serves both requests; isSecondBonus tells which one is being answered. An empty answer
        // counts as a failure, so the success handlers can rely on a bonus.
        void OnAnswer(WebRequestResult handle, DailyBonusResponse? bonus)
        {
            if (bonus is null)
                OnDailyBonusFail("The answer is empty.");
            else if (isSecondBonus)
                OnSecondBonusSuccess(bonus);
            else
                OnDailyBonusSuccess(bonus);
        }
    }

    private void OnDailyBonusSuccess(DailyBonusResponse bonus)
    {
        // Drops the second answer of an earlier offer, which would otherwise be shown again to a
        // player who has no bonus spin today.
        ClearDailySpinInfo();
        dailyBonusWheelDialogData.dailyBonusResponse = bonus;
        Report(bonus, "daily");
        // The second request waits for the first to succeed, since the first answer is what resets
        // the stored data.
        if (LobbyManager.Instance.rightBar.wheelBonusSpins > 0)
            MakeDailyBonusRequest(isSecondBonus: true);
        else
            ShowDailySpinDialogIfEnoughInfoCollected();
    }

    private void OnSecondBonusSuccess(DailyBonusResponse bonus)
    {
        dailyBonusWheelDialogData.diamondBonusResponse = bonus;
        Report(bonus, "loyalty");
        ShowDailySpinDialogIfEnoughInfoCollected();
    }

    // This is also how the server says that today's spin has been used.
    private void OnDailyBonusFail(string? message)
    {
        Log.Info($"{this}.OnDailyBonusFail() - error msg:{message}");
        EndOffer();
        LobbyManager.Instance.CallDeeplinkAfterSpinUpdate();
    }

    private void ShowDailySpinDialogIfEnoughInfoCollected()
    {
        if (dailyBonusWheelDialogData.dailyBonusResponse is null)
            return;

        EventDispatcher.TriggerEvent(new DailySpinTriggered());
        PopupManager.Instance.CreatePopup(DialogName.NEW_DAILY_SPIN, dailyBonusWheelDialogData);
        LobbyManager.Instance.StopLobbySounds();
        // Subscribed anew for each offer and disposed at its end; a listener left over would end
        // the next offer twice.
        closeListener = EventDispatcher.Subscribe<PopupManager.PopupCloseCompleteEvent>(OnPopupCloseComplete);
    }

    private void OnPopupCloseComplete(PopupManager.PopupCloseCompleteEvent closed)
    {
        // Another popup that closes meanwhile must not end the offer.
        if (closed.dialog.GetDialogName() != DialogName.NEW_DAILY_SPIN)
            return;
        closeListener?.Dispose();
        LobbyManager.Instance.CallDeeplinkAfterSpinUpdate();
        EndOffer();
    }

    private void EndOffer()
    {
        // Cleared before the event goes out, so that whoever reacts to it already finds the offer
        // over.
        isRunning = false;
        EventDispatcher.TriggerEvent(new DailySpinComplete());
        CounterLock.Release(CounterLock.DailySpin);
    }

    /// <summary>The dialog is about to open.</summary>
    [Event(VantryEventType.DAILY_SPIN_TRIGGERED)]
    public sealed class DailySpinTriggered : BaseEvent;

    /// <summary>The dialog has closed, or there was no spin to show.</summary>
    [Event(VantryEventType.DAILY_SPIN_COMPLETE)]
    public sealed class DailySpinComplete : BaseEvent;
}
