/*
 * Turns a page failure into the text and the picture of the notice that GameLauncher shows, with
 * NotStarted kept for launches that never got as far as a page.
 */
using Corvane.Engine.WebViews;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>What the player is told when a game cannot go on.</summary>
public static class LaunchErrors
{
    public const string NotStarted = "This game could not be started. Please try again later.";
    public const string NotLoaded = "This game could not be loaded. Please check your connection and try again.";
    public const string Stopped = "The game stopped unexpectedly. Please open it again.";
    public const string NoBrowser = "Games need Chromium, Chrome or Edge. Please install one of them and try again.";

    /// <summary>
    /// Any failure without a case of its own counts as a stop. A new case here usually needs its
    /// match in PictureFor.
    /// </summary>
    public static string For(PageFailure failure) => failure switch
    {
        PageFailure.NoBrowser => NoBrowser,
        PageFailure.NotLoaded => NotLoaded,
        _ => Stopped,
    };

    public static string PictureFor(PageFailure failure) => failure switch
    {
        PageFailure.NoBrowser => "dialogs/no-browser",
        PageFailure.NotLoaded => "dialogs/unplugged",
        _ => ErrorGenericDialogData.DEFAULT_PICTURE,
    };
}
