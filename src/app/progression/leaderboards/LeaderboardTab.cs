/*
 * Draws a tab as a tinted face, an animated picture and a caption, and moves it between neutral,
 * active and back. State changes go through Pose, which plays an optional clip once and then loops
 * an idle one. IsBack follows from that idle clip, and the next change reads it to choose its own
 * opening clip.
 */
namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>One of the panel's tab buttons. While a ranking is open it is the way back.</summary>
public sealed class LeaderboardTab
{
    private readonly Image face;
    private readonly Rig picture;
    private readonly Label caption;
    private readonly string title;

    public LeaderboardTab(Node parent, string title, string? skin)
    {
        this.title = title;
        face = parent.AddImage(title);
        Button = face.AsButton().Clicking();
        picture = Button.AddRig("Picture", "leaderboards/tab");
        picture.Skin = skin;
        caption = Button.AddLabel("Caption", title, Styles.Caption.Sized(28)).Sized(170, 40);
    }

    public Button Button { get; }

    public bool IsBack { get; private set; }

    public void PlaceAtSide(int index)
    {
        // Four tabs centre on zero: indexes 0 to 3 stand at 321, 107, -107 and -321, which leaves
        // 16 between buttons.
        Button.Sized(196, 198).At(0, 321 - index * 214);
        picture.Scaled(1).At(0, 28);
        caption.At(0, -56);
    }

    public void PlaceOnTop(int index)
    {
        // Indexes 0 to 3 stand at -441, -147, 147 and 441, with 14 between buttons.
        Button.Sized(280, 96).At(-441 + index * 294, 0);
        picture.Scaled(0.62f).At(-92, 5);
        caption.At(38, 5);
    }

    /// <summary>Gives the tab an event's own picture, in the state that the tab is in.</summary>
    public void Dress(RigData data, bool isActive)
    {
        // Posing again for the same data would restart the idle clip, and empty data would wipe
        // the present picture.
        if (data == RigData.Empty || data == picture.Data)
            return;

        picture.Data = data;
        Pose(null, IsBack ? "back-idle" : isActive ? "active-idle" : "neutral-idle");
    }

    public void Select() => Pose("neutral-press", "active-idle");

    public void Deselect() => Pose(IsBack ? "back-reset" : "active-reset", "neutral-idle");

    public void Rest(bool isActive) => Pose(null, isActive ? "active-idle" : "neutral-idle");

    public void OfferBack() => Pose("back", "back-idle");

    public void GoBack() => Pose(IsBack ? "back-press" : null, "active-idle");

    private void Pose(string? once, string idle)
    {
        // Callers read IsBack while building their arguments, so they still see the old state
        // before it changes here.
        IsBack = idle == "back-idle";
        face.Sprite = Surfaces.Gloss(IsBack ? Tone.Blue : idle == "active-idle" ? Tone.Pink : Tone.Dim, radius: 28);
        caption.Text = IsBack ? "BACK" : title;

        picture.Clear();
        if (once is not null)
            picture.Play(once);
        picture.Queue(idle, loop: true);
    }
}
