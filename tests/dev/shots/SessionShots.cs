using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>What a player finds on coming back to the app after a night away.</summary>
public sealed class SessionShots() : Scenario("session-expired")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        app.Pause();
        app.Skip(TimeSpan.FromHours(8));
        app.Resume();
        app.WaitFor(() => app.CanPress("ERROR_GENERIC/Ok"));
        Shoot(app, "session-expired");
    }
}
