/*
 * Builds the title screen's nodes in the constructor and then shows, hides or animates them on
 * request. The button row and the status line start hidden at the same position, and nothing here
 * keeps them apart, so the caller must show one at a time. Clicks are left to the owner of the
 * exposed buttons.
 */
namespace Corvane.GridloVantry.Session.Title;

/// <summary>The title scene and logo, over either the sign-in buttons or the status line.</summary>
public sealed class TitleDialogView : DialogView
{
    private readonly Rig scene;
    private readonly Node activeButtons, status;
    private readonly Label copyrightText;

    public TitleDialogView(Node root)
    {
        root.AddFill("Night", Theme.Night).Blocking().Stretch();
        scene = root.AddRig("Scene", "session/title");
        // Holds the entrance at its start until Arrive plays it.
        scene.Play("Arrive").Freeze(0);

        activeButtons = root.AddRow("Buttons", 48).At(0, -345).Hidden().Node;
        GuestButton = activeButtons.AddButton("Guest", "PLAY AS GUEST", Tone.Green).Sized(560, 124);
        FacebookButton = activeButtons.AddButton("Facebook", "FACEBOOK LOGIN", Tone.Blue).Sized(560, 124);
        AppleButton = activeButtons.AddButton("Apple", "APPLE SIGN-IN", Tone.Dim).Sized(560, 124);

        status = root.AddPlaque("Status", 0, 100, radius: 50, Theme.GoldTrim).At(0, -345).Hidden();
        status.AddSpinner(size: 64).Anchored(Anchor.Left).At(60, 0);
        StatusText = status.AddLabel("Text", "", Styles.Heading.Sized(40).Left).Stretch(112, 0, 20, 0);

        copyrightText = root.AddLabel("Copyright", "", Styles.Note).Anchored(Anchor.Bottom).At(0, 36).Sized(1500, 40);
    }

    public Button GuestButton { get; }

    public Button FacebookButton { get; }

    public Button AppleButton { get; }

    public Label StatusText { get; }

    public override void Arrive()
    {
        scene.Play("Arrive");
        // Queued behind the entrance, so the idle loop takes over when that has finished.
        scene.Queue("Idle", loop: true);
    }

    /// <summary>Leaves room for three dots, so that the words stand still while those come and go.</summary>
    public void ShowStatus(string text)
    {
        status.Active = text != "";
        StatusText.Text = $"{text}...";
        // Measured while the dots are in the label, which is why the plain text is set only
        // afterwards. A text 400 wide gives a plaque of 560; from 1540 upwards the width stays at
        // 1700.
        status.Sized(Math.Min(StatusText.PreferredSize.X + 160, 1700), status.Size.Y);
        StatusText.Text = text;
    }

    public void ShowButtons(bool show)
    {
        // Active has to be read before it is set below: the pop from 80% size is for a hidden row,
        // and repeated calls do not replay it.
        if (show && !activeButtons.Active)
            activeButtons.Scaled(0.8f).ScaleTo(1, 0.3f).With(Ease.OutBack);
        activeButtons.Active = show;
    }

    public void ShowYear(string year) =>
        copyrightText.Text = year == "" ? "" : $"© {year} Gridlo Vantry. Played with virtual coins: no real money can be won.";
}
