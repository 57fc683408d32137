/*
 * Drives the lobby's bars through four states in one app, ending inside a game. The busy state is
 * made by calling the bars' managers directly and triggering the spin event, not by playing up to
 * it. Later pictures build on earlier ones, so the order of the steps matters.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Spin;
using Corvane.Sandbox.Players;
using Tarrow.Events;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The lobby's frame: at rest, asking for attention, and with the right bar open, also over a game.</summary>
public sealed class BarShots() : Scenario("bars", "bars-busy", "bars-open", "bars-in-game")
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
        EventDispatcher.TriggerEvent(new DailySpinManager.DailySpinComplete());
        // Long enough for the notices to come up, and taken in one picture because they were all
        // started without time passing between them.
        Shoot(app, "bars-busy", after: 1.5);

        app.Press("LeaderboardButton");
        Shoot(app, "bars-open");

        lobby.rightBar.CloseBar();
        app.OpenGame("gridloclassic");
        // Balance and maximum are both 900, so the bank shows as full.
        app.Sandbox.Push.Send(app.PlayerId, "piggyBank", new { maximumCredits = 900, piggyBankBalance = 900 });
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Boosters.Grant(new(Booster.PiggyPercent, 50, 60)));
        App.Instance.FetchMe();
        app.Advance(3);
        app.Press("PiggyButton");
        Shoot(app, "bars-in-game");
    }
}
