using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The lobby's frame: at rest, with everything asking for attention, and with the right bar open.</summary>
public sealed class BarShots() : Scenario("bars", "bars-busy", "bars-open")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby(coins: 1_284_500);
        var lobby = LobbyManager.Instance;
        Shoot(app, "bars", after: 0.1);

        lobby.topBarManager.SetSaleButton(true);
        lobby.topBarManager.IncreaseCoinBalanceViaAnim(2_500_000);
        lobby.bottomBarManager.SetBottomSaleButton(true);
        lobby.rightBar.NotifierSequenceForDailyChallenge();
        lobby.rightBar.SetDailyChallengeCompleteCount(2, isReset: false);
        lobby.rightBar.DCProgressForToolTipSuccess(new(), new());
        lobby.rightBar.OnLoyaltyTiersChanged();
        Tarrow.Events.EventDispatcher.TriggerEvent(new Progression.Spin.DailySpinManager.DailySpinCompleteEvent());
        Shoot(app, "bars-busy", after: 1.5);

        app.Press("LeaderboardButton");
        Shoot(app, "bars-open");
    }
}
