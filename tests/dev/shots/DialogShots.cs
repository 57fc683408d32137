/*
 * Opens stock dialogs one after another over a single lobby and takes a picture of each. One table
 * drives it all: the constructor reads the screen names from it, and the walk reads the dialogs
 * and their data.
 */
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using static Corvane.GridloVantry.DialogName;
using static Corvane.GridloVantry.Dialogs.SwrveGenericDialogData;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The stock dialogs, each opened by name over the lobby.</summary>
public sealed class DialogShots() : Scenario([.. Dialogs.Select(dialog => dialog.Screen)])
{
    /// <summary>
    /// The data are functions because the table is also read just for its names, whenever a
    /// scenario is created. Building them there would paint posters before an app has started. Null
    /// stands for a dialog opened without data.
    /// </summary>
    private static IEnumerable<(string Screen, DialogName Name, Func<DialogData?> Data)> Dialogs =>
    [
        ("dialog-error", ERROR_GENERIC, () => new ErrorGenericDialogData()),
        ("dialog-busy", INPUT_BLOCKER, () => new InputBlockerDialogData(showBusyIndicator: true, isScrimInvisible: false)),
        ("dialog-region-block", REGION_BLOCK, () => null),
        ("dialog-session-ended", SESSION_ENDED, () => null),
        ("dialog-forced-update", FORCED_UPDATE, () => null),
        ("dialog-facebook", LOGIN_TO_FB, () => null),
        ("dialog-call-to-action", CTA_GENERIC, () => new CTAGenericDialogData
        {
            BGImage = Posters.Feature(
                "piggy/portrait", "PIGGY BANK", "Every spin feeds it.\nBreak it when it's full!", Tint.Teal),
            ButtonImage = Posters.Button("SHOW ME"),
        }),
        ("dialog-message", MARKETING_GENERIC, () => new SwrveGenericDialogData(
            "Weekend Party", "Three new games arrive on Friday. Be the first to play!", ButtonActions.Close, 0, "")),
        ("dialog-campaign", MARKETING_GENERIC, () => new SwrveGenericDialogData(
            "A Gift for You", "Thanks for playing! This one is on us.", ButtonActions.CollectCampaign, 250_000, "")
        {
            Boosters = [new()],
        }),
    ];

    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        app.Advance(2);
        foreach (var (screen, name, data) in Dialogs)
        {
            PopupManager.Instance.CreatePopup(name, data());
            Shoot(app, screen);
            // Closed without its animation, so that it isn't still leaving in the next picture.
            // This also matters for the last two entries, which open the same dialog name with
            // different data.
            PopupManager.Instance.CloseActiveDialogsByName(name, skipAnim: true);
        }
    }
}
