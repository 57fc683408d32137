using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>From the start of the process to a ready lobby, for a guest who presses the title's button at once.</summary>
internal static class StartUp
{
    private const string GuestButton = "TITLE/Guest";

    private static bool IsLobbyReady => LobbyManager.Instance?.IsLobbyLoaded() is true;

    /// <summary>Only a frame with a picture counts: the loading screen's, not the boot scene's black.</summary>
    public static void Measure(WindowedApp app)
    {
        app.WaitFor(() => app.Shows(nameof(DialogName.NEW_LOADING_SCREEN)));
        Report.Moment("firstFrameMs");
        EnterLobby(app);
        Report.Moment("lobbyReadyMs");
    }

    public static void EnterLobby(WindowedApp app)
    {
        app.Press(GuestButton);
        app.WaitFor(() => IsLobbyReady);
    }

    /// <summary>What the same road takes on the hand-driven clock, where only animations and waits count.</summary>
    public static TimeSpan ScriptedWaits()
    {
        using var app = new TestApp(new() { IsRepeatable = false }).EnterLobby();
        app.Restart();
        app.Press(GuestButton);
        app.WaitFor(() => IsLobbyReady);
        return TimeSpan.FromSeconds(app.World.Time.Game);
    }
}
