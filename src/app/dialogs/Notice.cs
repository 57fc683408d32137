/*
 * Holds the fixed content from which NoticeView builds its panel. The shared instances differ in
 * words, picture, button, tone and closability, and the view reads these once, in its constructor.
 */
namespace Corvane.GridloVantry.Dialogs;

/// <summary>The words and picture of a <see cref="NoticeView"/>.</summary>
public sealed record Notice(string Title, string Picture, string Body, string? Button = null)
{
    /// <summary>
    /// With Button left null, NoticeView adds no action button and makes the panel 700 high instead
    /// of 820.
    /// </summary>
    public static readonly Notice RegionBlock = new(
        "Not Available Here", "dialogs/globe",
        "We're sorry. Gridlo Vantry is not available in your region. We hope to welcome you in the future.");

    public static readonly Notice SessionEnded = new(
        "Session Ended", "dialogs/two-phones",
        "Your account is now being played on another device, so we signed you out here. Your coins are safe.", "SIGN IN AGAIN");

    public static readonly Notice ForcedUpdate = new(
        "Time to Update!", "dialogs/rocket",
        "A new version of Gridlo Vantry has landed. Update now to keep playing.", "UPDATE NOW");

    public static readonly Notice LoginToFacebook = new(
        "Play with Friends", "dialogs/friends",
        "It's more fun together! Log in with Facebook to invite your friends to Gridlo Vantry.", "LOG IN")
    {
        Tone = Tone.Blue,
        IsClosable = true,
    };

    /// <summary>
    /// The body starts empty; NoticeView still creates its label, whose text can be set later
    /// through Body.
    /// </summary>
    public static readonly Notice GameError = new(
        ErrorGenericDialogData.DEFAULT_TITLE_TEXT, "dialogs/unplugged", "", "BACK TO LOBBY");

    public Tone Tone { get; init; } = Tone.Green;

    public bool IsClosable { get; init; }
}
