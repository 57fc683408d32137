namespace Corvane.GridloVantry.Dialogs;

/// <summary>A notice with fixed words: a picture in turning rays, the text under it, and at most one button.</summary>
public sealed class NoticeView : FramedDialogView
{
    public NoticeView(Node root, Notice notice)
        : base(root, notice.Title, width: 1080, height: notice.Button is null ? 700 : 820, notice.IsClosable)
    {
        Panel.AddShowcase("Picture", notice.Picture, 360).Anchored(Anchor.Top).At(0, -260);
        Body = Panel.AddLabel("Body", notice.Body, Styles.Body).Anchored(Anchor.Top).At(0, -545).Sized(920, 160);
        if (notice.Button is { } text)
            ActionButtons = [Panel.AddButton("Ok", text, notice.Tone).Anchored(Anchor.Bottom).At(0, 108).Sized(520, 108)];
    }

    public Label Body { get; }
}
