using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>A rewarded video and its coins.</summary>
public sealed class AdShots() : Scenario("ad-video", "ad-collect")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        app.Press("TopBarManager/FreeCoins");
        Shoot(app, "ad-video", after: 2.2);

        app.WaitFor("RVA_COLLECT");
        Shoot(app, "ad-collect");
    }
}
