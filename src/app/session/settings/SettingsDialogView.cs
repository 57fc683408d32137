/*
 * Builds the settings dialog and ties each SettingsAction to a button. The constructor collects
 * the buttons in a dictionary while it lays out the parts, then lists them in enum order as
 * ActionButtons, so that a press reaches SettingsDialog as the matching action. Other controls are
 * exposed for the dialog to fill, and ShowSound and ShowDeletion handle the states that involve
 * two controls at once.
 */
namespace Corvane.GridloVantry.Session.Settings;

/// <summary>The account's card on the left, a list of options on the right, and the small print along the bottom.</summary>
public sealed class SettingsDialogView : FramedDialogView
{
    private const float OptionWidth = 860, OptionHeight = 120;
    private const string SpeakerOn = "session/speaker", SpeakerOff = "session/speaker-off";

    /// <summary>
    /// Filled in the order of the layout, which differs from that of the enum. By the end of the
    /// constructor it must hold a button for every action, and ShowDeletion still looks one up
    /// later.
    /// </summary>
    private readonly Dictionary<SettingsAction, Button> buttons = [];
    private readonly Node deleteButtonSeparator;
    private readonly Image speaker;

    public SettingsDialogView(Node root) : base(root, "SETTINGS", width: 1560, height: 900)
    {
        Account = new AccountCard(Panel.AddCard("Account", 560, 528, Tint.Blue).At(-445, 98));
        // The rating button sits on the account's card but is answered by index like the rest, so
        // it is entered here.
        buttons[SettingsAction.Rate] = Account.Rate;

        var options = Panel.AddColumn("Options", 16).At(295, 98);
        var sound = AddOption(options, "Sound", SpeakerOn);
        // Relies on the name "Icon" that AddOption gives the picture; the two must change
        // together.
        speaker = sound.Find("Icon")!.Get<Image>()!;
        Sound = Slot(sound).AddSwitch("Switch");
        // Covers the player's own changes; a change through ShowSound raises no event and updates
        // the speaker directly.
        Sound.Changed += ShowSpeaker;

        var support = Slot(AddOption(options, "Need help?", "session/lifebuoy"));
        buttons[SettingsAction.Support] = support.AddButton("Support", "Support", Tone.Green).Sized(330, 88);

        var clear = Slot(AddOption(options, "Downloads", "session/broom")).AddButton("ClearCache", "", Tone.Blue).Sized(330, 88);
        buttons[SettingsAction.ClearCache] = clear;
        // The button was made without a text because CacheClear sets it when it is enabled.
        ClearCacheOption = clear.Node.Add(new CacheClear(clear));

        var socialButtons = AddOption(options, "Follow us", "session/heart").AddRow("Pages", 8).At(164, 0);
        // The action's name becomes both the node's name and the caption, so renaming an enum
        // member also changes what the player reads.
        foreach (var page in (SettingsAction[])[SettingsAction.Twitter, SettingsAction.Facebook, SettingsAction.Instagram])
            buttons[page] = AddPageButton(socialButtons, $"{page}");

        var legalInfoContainer = Panel.AddWell("LegalInfo", 1450, 84).At(0, -232).AddRow("Links", 22);
        // Added directly because the first link has no separator before it; the four after it go
        // through AddLegalLink.
        buttons[SettingsAction.TermsOfService] = legalInfoContainer.AddLink("TermsOfService", "Terms of Service");
        AddLegalLink(legalInfoContainer, SettingsAction.PrivacyPolicy, "Privacy Policy");
        AddLegalLink(legalInfoContainer, SettingsAction.ResponsiblePlay, "Responsible Play");
        AddLegalLink(legalInfoContainer, SettingsAction.SelfExclusion, "Self-Exclusion");
        // Kept so that it can be hidden with its link, which would otherwise leave a sparkle at
        // the end of the row.
        deleteButtonSeparator = AddLegalLink(legalInfoContainer, SettingsAction.DeleteAccount, "Delete Account");

        UsernameField = Panel.AddLabel("Username", "", Styles.Note.Left).At(-495, -345).Sized(420, 76);
        VersionField = Panel.AddLabel("Version", "", Styles.Note).At(0, -345).Sized(280, 76);
        DeviceModelField = Panel.AddLabel("Device", "", Styles.Note.Sized(24).Right).At(440, -345).Sized(530, 100);

        // The version line doubles as the hidden way to the developer panel.
        var secret = buttons[SettingsAction.DevPanel] = VersionField.AsButton();
        // No feedback on a press, so that the version line does not give itself away as a button.
        secret.HasFeedback = false;
        // Has the same position and size as the list of options, so it covers it when shown: four
        // rows of 120 and three gaps of 16 make 528.
        DevPanel = Panel.AddPlaque("DevPanel", OptionWidth, 528, trim: Theme.SkyTrim).At(295, 98).Hidden();
        DevPanel.Get<Image>()!.Blocking();
        DevDetails = DevPanel.AddLabel("Details", "", Styles.Body.Left).Stretch(48);

        // Enum.GetValues returns the actions by rising value, here 0 to 11, so each button's
        // position equals its action's value. An action without a button throws here, as soon as
        // the dialog is built, and not on a later press.
        ActionButtons = [.. Enum.GetValues<SettingsAction>().Select(action => buttons[action])];
    }

    public AccountCard Account { get; }

    public Toggle Sound { get; }

    public CacheClear ClearCacheOption { get; }

    public Label UsernameField { get; }

    public Label VersionField { get; }

    public Label DeviceModelField { get; }

    public Node DevPanel { get; }

    public Label DevDetails { get; }

    /// <summary>Sets the switch without reporting it; the speaker beside it shows the same state.</summary>
    public void ShowSound(bool isOn)
    {
        Sound.SetWithoutNotify(isOn);
        ShowSpeaker(isOn);
    }

    /// <summary>Without the last link, the others move along to stay centred.</summary>
    public void ShowDeletion(bool show) =>
        buttons[SettingsAction.DeleteAccount].Node.Active = deleteButtonSeparator.Active = show;

    private void ShowSpeaker(bool isOn) => speaker.Sprite = Art.Get(isOn ? SpeakerOn : SpeakerOff);

    /// <summary>
    /// The title names the row's node and is also its label.
    /// </summary>
    private static Node AddOption(IPlaceable list, string title, string art)
    {
        var row = list.AddListRow(title, OptionWidth, OptionHeight);
        row.AddImage("Icon", art).Wide(92).Anchored(Anchor.Left).At(68, 0);
        row.AddLabel("Title", title, Styles.Heading.Sized(38).Left).Anchored(Anchor.Left, Anchor.Left).At(132, 0).Sized(300, 60);
        return row;
    }

    /// <summary>
    /// Gives the controls of different rows the same place at the right, so that they line up.
    /// </summary>
    private static Node Slot(Node option) => option.Child("Control").Anchored(Anchor.Right).At(-190, 0);

    private static GlossButton AddPageButton(IPlaceable row, string name) => row.AddButton(name, name, Tone.Dim).Sized(158, 62);

    /// <returns>The separator before the link.</returns>
    private Node AddLegalLink(IPlaceable row, SettingsAction action, string text)
    {
        var separator = row.AddImage("Separator", "kit/sparkle").Sized(22).Tinted(Theme.Gold);
        // The link is reached through the dictionary from now on, which leaves the return value
        // free for the separator.
        buttons[action] = row.AddLink($"{action}", text);
        return separator.Node;
    }
}
