/*
 * Lays out the joker, the question and two buttons on a framed panel without a close button.
 */
namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>The joker, asking the player to stay.</summary>
public sealed class TutorialQuitDialogView : FramedDialogView
{
    public TutorialQuitDialogView(Node root) : base(root, "Leaving So Soon?", width: 1080, height: 780, closable: false)
    {
        Panel.AddShowcase("Picture", "gridlo/joker", 330).At(0, 130);
        Panel.AddLabel("Body", "Your big win is only a few spins away.\nSkip the rest of the tutorial?", Styles.Body)
            .At(0, -120).Sized(920, 120);
        // Array order, not place on screen, must match the dialog's enum: KEEP PLAYING stands on
        // the right yet comes first.
        ActionButtons =
        [
            Panel.AddButton("Return", "KEEP PLAYING", Tone.Green).At(200, -280).Sized(460, 108).Clicking(),
            Panel.AddButton("Quit", "SKIP", Tone.Blue).At(-260, -280).Sized(340, 108).Clicking(),
        ];
    }
}
