/*
 * Lays out the profile dialog and switches it between viewing and editing. The identity card stays
 * in place, while the main page and the avatar page share one spot beside it. The constructor
 * picks neither page, so the dialog calls ChangePage at the end of its Init and again whenever
 * editing starts or ends.
 */
namespace Corvane.GridloVantry.Session.Profile;

/// <summary>The portrait and nickname on the left; on the right either the main page or the avatars to choose from.</summary>
public sealed class PlayerProfileDialogView : FramedDialogView
{
    private readonly Button portrait, editNickname, save, cancel;
    private readonly Node editBadge;

    public PlayerProfileDialogView(Node root) : base(root, "MY PROFILE", width: 1640, height: 880)
    {
        var card = Panel.AddCard("Identity", 540, 736, Tint.Violet).At(-495, -18);
        portrait = card.AddButton("Edit").At(0, 140).Sized(380);
        // The portrait is disabled while avatars are being chosen, yet it shows the preview just
        // then, so it has to keep its colours.
        portrait.GreysWhenDisabled = false;
        portrait.AddImage("Back", Surfaces.Well(Surfaces.Round)).Stretch();
        ProfilePic = portrait.Node.Child("Window").Stretch(10).Masked(Mask.Round).AddImage("Picture").Covering().Stretch();
        portrait.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, Surfaces.Round, 18)).Stretch();
        editBadge = portrait.AddPill("Badge", "CHANGE", Tone.Pink, 60).Anchored(Anchor.Bottom).At(0, 6).Node;

        NicknameTextField = card.AddField("Nickname", "Nickname", width: 480).At(0, -146);
        // The counter's total comes from the same constant, so the limit and the number shown
        // agree.
        NicknameTextField.CharacterLimit = ProfileRules.MaxNicknameLength;
        NicknameCounter = card.AddLabel("Counter", "", Styles.Caption.Right).At(150, -214).Sized(160, 36);
        editNickname = card.AddButton("EditNickname", "EDIT NAME", Tone.Blue).WithIcon("kit/pencil").At(0, -276).Sized(400, 96);
        cancel = card.AddButton("Cancel", "CANCEL", Tone.Dim).At(-124, -292).Sized(232, 92);
        save = card.AddButton("Save", "SAVE", Tone.Green).At(124, -292).Sized(232, 92);

        MainPage = new ProfileMainPage(Panel.Child("MainPage").At(285, -18).Sized(960, 736));
        AvatarPage = new AvatarPageView(Panel.Child("AvatarPage").At(285, -18).Sized(960, 736));

        // The order is a contract with PlayerProfileDialog, which casts the index to its
        // ProfileAction: Store is 0 and the nickname button 6.
        ActionButtons = [MainPage.Store, MainPage.Loyalty, MainPage.Boosters, portrait, save, cancel, editNickname];
        foreach (var button in ActionButtons)
            button.Clicking();
    }

    public Image ProfilePic { get; }

    public TextField NicknameTextField { get; }

    public Label NicknameCounter { get; }

    public ProfileMainPage MainPage { get; }

    public AvatarPageView AvatarPage { get; }

    public void ChangePage(bool toMain)
    {
        // The portrait is only made unclickable, not hidden, when the avatars are shown, since it
        // starts editing on one page and previews on the other.
        MainPage.Node.Active = editNickname.Node.Active = editBadge.Active = portrait.Interactable = toMain;
        AvatarPage.Node.Active = NicknameCounter.Node.Active = save.Node.Active = cancel.Node.Active = !toMain;
        // The name can be typed only while editing, which is why the dialog changes the page
        // before it gives the field the focus.
        NicknameTextField.Interactable = !toMain;
    }
}
