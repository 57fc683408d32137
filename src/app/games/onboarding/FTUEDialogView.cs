/*
 * Builds the lasting parts once in the constructor, then redraws the scene and the words whenever
 * Show gets a slide index. Both are drawn under overlayImage, so destroying its children removes
 * the previous slide and leaves the dots and buttons alone. FTUEDialog picks the index and answers
 * the buttons.
 */
namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>One slide at a time: its scene on the left, its words on the right.</summary>
public sealed class FTUEDialogView : FramedDialogView
{
    private const float TextMiddle = 350;

    private readonly Node overlayImage;
    private readonly PageDots dots;
    private readonly Button playButton;

    public FTUEDialogView(Node root) : base(root, "How to Play", width: 1500, height: 860)
    {
        overlayImage = Panel.Child("Slide");
        dots = Panel.AddPageDots("Dots", Slide.tutorialSteps.Count).At(TextMiddle, -180);
        nextButton = Panel.AddButton("Next", "NEXT", Tone.Blue).At(TextMiddle, -300).Sized(440, 112);
        playButton = Panel.AddButton("Play", "LET'S PLAY!", Tone.Green).At(TextMiddle, -300).Sized(440, 112).Pulsing().Hidden();
        ActionButtons = [nextButton, playButton];
    }

    public Button nextButton { get; }

    public void Show(int index)
    {
        var page = Slide.tutorialSteps[index];
        overlayImage.DestroyChildren();
        page.Draw(overlayImage.AddCard("Scene", 680, 710, page.Tint).At(-350, -20).Child("Props").PopIn());
        // Starts transparent and 60 to the right, at 410; the move to 350 and the fade below bring
        // it in.
        var words = overlayImage.Child("Words").At(TextMiddle + 60, 0).Faded(0);
        words.AddLabel("Title", page.Title, Styles.Title.Sized(88)).At(0, 230).Sized(640, 120);
        words.AddLabel("Text", page.Text, Styles.Body.Sized(40)).At(0, 20).Sized(620, 280);
        words.MoveXTo(TextMiddle, 0.35f).With(Ease.OutBack);
        words.FadeTo(1, 0.2f);

        dots.Current = index;
        // Next and play share one spot, so only one of them may be active. On the last slide play
        // takes over, and the close button goes together with next.
        playButton.Node.Active = index == Slide.tutorialSteps.Count - 1;
        nextButton.Node.Active = CloseButton!.Node.Active = !playButton.Node.Active;
    }
}
