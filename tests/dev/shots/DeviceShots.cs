using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>What the desktop shows in place of the phone's own screens.</summary>
public sealed class DeviceShots() : Scenario("system-notice")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        SystemNotice.Show("On a phone, the app's store page opens here.");
        Shoot(app, "system-notice");
    }
}
