/*
 * Runs two stock dialogs inside a TestApp that has entered the lobby, and judges them by what
 * reaches the device and the analytics. A dialog is opened through PopupManager and pressed by a
 * path made of its name and button.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.App.Dialogs;

/// <summary>What the stock dialogs ask of the app root and the lobby.</summary>
public sealed class DialogsInTheAppTests
{
    [Fact]
    public void Each_press_of_the_forced_update_opens_the_store_page_and_the_dialog_stays()
    {
        using var app = new TestApp().EnterLobby();
        PopupManager.Instance.CreatePopup(DialogName.FORCED_UPDATE);

        app.Press("FORCED_UPDATE/Ok");
        // Leaves a closing dialog time to go, so the second press works only if the dialog really
        // stayed.
        app.Advance(1);
        app.Press("FORCED_UPDATE/Ok");

        Assert.Equal(2, app.Device.OpenedAddresses.Count(address => address.StartsWith("market:")));
    }

    [Fact]
    public void An_error_over_a_game_is_reported_from_the_machine()
    {
        using var app = new TestApp().EnterLobby();
        // With a game open, the report has to name "machine" where one made from the lobby says
        // "lobby".
        app.OpenGame("gridloclassic");

        PopupManager.Instance.CreatePopup(DialogName.ERROR_GENERIC, new ErrorGenericDialogData());
        app.Press("ERROR_GENERIC/Ok");

        Assert.Contains(app.Reported(), call => call.Contains("sww_error|machine|"));
    }
}
