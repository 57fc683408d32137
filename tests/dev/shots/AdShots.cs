using Corvane.GridloVantry.Desktop.Standins.Ads;
using Corvane.GridloVantry.Harness;
using Tarrow.Ads.Sdk;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>A rewarded video and its coins, and the apology when there is no video to show.</summary>
public sealed class AdShots() : Scenario("ad-video", "ad-collect", "ad-none")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        app.Press("TopBarManager/FreeCoins");
        Shoot(app, "ad-video", after: 2.2);

        app.WaitFor("RVA_COLLECT");
        Shoot(app, "ad-collect");
        app.Press("RVA_COLLECT/Collect");
        app.WaitUntilGone("RVA_COLLECT");
        app.Advance(2);

        ((AdStandin)app.World.Services.Get<IIronSourceSdk>()).Script = AdStandin.Outcome.NoFill;
        app.Press("TopBarManager/FreeCoins");
        app.WaitFor("ERROR_GENERIC");
        Shoot(app, "ad-none");
    }
}
