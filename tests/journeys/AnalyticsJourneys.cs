/*
 * Signs a player in, opens one game and checks the lines reported to the tracking services: the
 * player's keys are there and the session's secret hash is not.
 */
using Corvane.GridloVantry.Harness;
using RunningApp = Corvane.GridloVantry.App;

namespace Vantry.Tests.Journeys;

public sealed class AnalyticsJourneys
{
    [Fact]
    public void AfterSignInAGameIsRecordedWithThePlayersKeysAndNoSecret()
    {
        // Level and coins come back as level=12 and coin_balance=345000 in the pattern below, so
        // change them together.
        using var app = new TestApp().EnterLobby(level: 12, coins: 345_000);

        app.OpenGame("gridloclassic");

        var (lines, session) = (app.Reported(), RunningApp.Instance);
        // The pattern is anchored at both ends, so a missing, added or reordered key fails it, and
        // a second machine_load line fails Assert.Single.
        Assert.Matches(
            "^hollinanalytics logEvent machine_load[|]gridloclassic[|]-[|]-[|]coin_balance=345000&level=12&social_id=-"
            + $@"&session={session.Session_Id}&player_id={app.PlayerId}&pid_createat=\d+&number_of_sessions=\d+"
            + @"&consecutive_days=\d+&player_cohorts=[^&]*&ts=\d+&loyalty_points=\d+&loyalty_tier=Green$",
            Assert.Single(lines, line => line.StartsWith("hollinanalytics logEvent machine_load", StringComparison.Ordinal)));
        Assert.Contains($"leanplum setUserId {app.PlayerId}", lines);
        Assert.Contains($"adjust track gplogn|user_id={app.PlayerId}&type=Guest", lines);
        Assert.Contains($"adjust track gpgame|user_id={app.PlayerId}&name=gridloclassic", lines);
        Assert.DoesNotContain(lines, line => line.Contains(session.AuthHash!, StringComparison.Ordinal));
    }
}
