/*
 * Puts the stock dialogs on the otherwise empty screen of StockDialogBench and checks what they
 * show, report, block and send over the event bus. Tests open a dialog through Popups or a helper,
 * step or advance the world so that layout and animation catch up, press buttons by name and read
 * the result. Where order matters, the close callback and the event handler write to shared
 * locals, so one comparison covers both.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Tarrow.Audio;
using Tarrow.Events;
using static Corvane.GridloVantry.DialogName;

namespace Vantry.Tests.App.Dialogs;

public sealed class StockDialogTests : StockDialogBench
{
    /// <summary>
    /// The body holds a tag to show that it is displayed as plain text and reaches the report
    /// URL-encoded, as %3cb%3e. A title other than the default suppresses the report.
    /// </summary>
    [Theory]
    [InlineData("Something Went Wrong", 1)]
    [InlineData("Configuration Error", 0)]
    public void An_error_is_shown_as_written_and_reported_only_under_the_default_title(string title, int reports)
    {
        Popups.CreatePopup(ERROR_GENERIC, new ErrorGenericDialogData("<b>Boom") { Title = title });
        t.Advance(0.5);
        Assert.Equal((title, "<b>Boom"), (t.TextOf("Title"), t.TextOf("Body")));

        t.Press("Ok");
        WaitUntilClosed();

        Assert.Equal(reports, Reports("sww_error").Count);
        // Passes on an empty list, so in the second row the count above is what does the checking.
        Assert.All(Reports("sww_error"), report => Assert.Matches(@"^sww_error\|lobby\|.*errorMsg=%3cb%3eBoom", report));
    }

    [Fact]
    public void An_error_box_fits_its_words_and_grows_no_larger_than_a_screen()
    {
        const string Short = "Nickname not allowed, please try again.";
        // Eight copies of the default text, enough to push the box to its height limit.
        var endless = string.Join(" ", Enumerable.Repeat(ErrorGenericDialogData.DEFAULT_BODY_TEXT, 8));
        var (small, usual, huge) = (Shown(Short), Shown(ErrorGenericDialogData.DEFAULT_BODY_TEXT), Shown(endless));

        // Few words make a narrow box, with no word left alone on a line of its own.
        Assert.Equal((2, 40f), (small.Lines, small.FontSize));
        Assert.True(small.Box.X < usual.Box.X, $"{small.Box} against {usual.Box}");
        Assert.Equal(small.Box.Y, usual.Box.Y);

        // Many grow it downwards to its limit, and only then does the type shrink; none is cut.
        Assert.Equal(MessageView.MaxHeight, huge.Box.Y);
        // Below 40, the size that short text gets, so this proves the type shrank, though not past
        // its minimum.
        Assert.InRange(huge.FontSize, Styles.Message.MinSize, 39);
        Assert.All(new[] { small, usual, huge }, shown =>
        {
            Assert.False(shown.Truncated);
            Assert.InRange(shown.Box.X, 900, 1840);
            Assert.InRange(shown.Box.Y, 600, 950);
        });

        (Vector2 Box, int Lines, float FontSize, bool Truncated) Shown(string body)
        {
            var dialog = ErrorNotice.Show(body, skipAnim: true)!;
            t.Step(2);
            var label = dialog.Find("Body")!.Get<Label>()!;
            // Measured before the dialog is closed. Closing it without animation clears the way
            // for the next text to be measured in a dialog of its own.
            var shown = (dialog.Find("Window")!.Size, label.LineCount, label.ShownFontSize, label.IsTruncated);
            Popups.CloseActiveDialogsByName(ERROR_GENERIC, skipAnim: true);
            t.Step();
            return shown;
        }
    }

    [Fact]
    public void The_older_error_dialog_asks_for_the_lobby_and_stays()
    {
        var (node, asked) = (t.Root.Child("Old").Stretch(), 0);
        var dialog = node.Add(new ErrorDialogController(new(node, Notice.GameError)));
        EventDispatcher.Subscribe<ErrorDialogLobbyButtonClickedEvent>(_ => asked++);
        dialog.Configure("The game stopped.");
        // This dialog is built and opened by hand on its own node, not through PopupManager.
        dialog.Open(true);

        t.Press("Ok");
        t.Advance(0.5);

        // The body text can still be read half a second after the press, which shows that the
        // dialog did not close itself.
        Assert.Equal((1, "The game stopped."), (asked, t.TextOf("Body")));
    }

    [Fact]
    public void Every_dialog_that_the_app_can_open_has_one_row()
    {
        DialogName[] withoutRow = [UNDEFINED, FACEBOOK_GUEST_LOGIN_CHECK, NEW_LOADING_SCREEN];

        // GetValues comes in value order and the rows are sorted to match, so the sequences are
        // compared one by one. A missing row, a doubled row or a row for one of the three
        // exceptions makes them differ.
        Assert.Equal(Enum.GetValues<DialogName>().Except(withoutRow), DialogTable.Entries.Select(row => row.Dialog).Order());
    }

    [Fact]
    public void A_region_block_is_reported_and_offers_no_way_on()
    {
        Popups.CreatePopup(REGION_BLOCK);
        t.Advance(0.5);

        Assert.Single(Reports("region_apprestricted|-|"));
        // With nothing to press, the player has no way past this dialog.
        Assert.Empty(t.Pressables());
    }

    [Fact]
    public void An_ended_session_closes_before_it_asks_for_a_new_sign_in()
    {
        // Both callbacks write here, so the list shows their order: the dialog is gone before the
        // reload is requested, and that reload must not sign in automatically.
        List<string> story = [];
        EventDispatcher.Subscribe<ReloadLobbyAsNewUserEvent>(e => story.Add($"reload, autoLogin {e.autoLogin}"));
        Popups.CreatePopup(SESSION_ENDED, () => story.Add("closed"));

        t.Press("Ok");

        Assert.Equal(["closed", "reload, autoLogin False"], story);
    }

    [Theory]
    [InlineData("Ok", 1)]
    [InlineData("Close", 0)]
    public void The_facebook_offer_reloads_only_when_taken(string button, int expected)
    {
        // The lobby answers the reload by closing every dialog, so this one is asked to close twice.
        var (reloads, closes) = (0, 0);
        EventDispatcher.Subscribe<ReloadLobbyAsFBUserEvent>(_ =>
        {
            reloads++;
            Popups.CloseAllActiveDialogs(skipAnim: true);
        });
        Popups.CreatePopup(LOGIN_TO_FB, () => closes++);

        t.Press(button);
        t.Advance(0.5);

        // The close callback runs once in both rows: after Ok in spite of the two requests to
        // close, and after Close without any reload.
        Assert.Equal((expected, 1), (reloads, closes));
    }

    [Fact]
    public void A_call_to_action_shows_its_pictures_over_what_it_dims_and_blocks()
    {
        // Index 0 makes the button the root's first child, which places it underneath the dialog.
        t.Root.AddButton("Behind").Sized(100).Node.SiblingIndex = 0;
        var data = new CTAGenericDialogData { BGImage = Art.Get("kit/piggy"), ButtonImage = Posters.Button("GO") };
        var dialog = Popups.CreatePopup(CTA_GENERIC, data)!;

        Assert.Same(data.BGImage, dialog.Find("Poster")!.Get<Image>()!.Sprite);
        Assert.Same(data.ButtonImage, dialog.Find("Ok")!.Get<Image>()!.Sprite);
        var scrim = dialog.Get<GVDialog>()!.GetScrim()!.Color;
        // Dark enough to dim what lies behind, yet not opaque.
        Assert.InRange(scrim.A, 0.5f, 0.9f);
        t.Step(2);
        Assert.False(t.CanPress("Behind"));
        t.Press("Ok");
        WaitUntilClosed();
    }

    /// <summary>
    /// The rows set opposite flags: the spinner follows the first and the scrim's visibility the
    /// second, while the button behind stays blocked in both.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_input_blocker_silently_blocks_however_it_looks(bool busy, bool invisible)
    {
        t.Root.AddButton("Behind").Sized(100).Node.SiblingIndex = 0;
        var blocker = Popups.CreatePopup(INPUT_BLOCKER, new InputBlockerDialogData(busy, invisible))!.Get<GVDialog>()!;
        // Checked right after opening, since other dialogs may play this sound and the blocker
        // must not.
        Assert.False(AudioManager.Instance.IsPlaying(AudioId.SFX_DIALOG_OPEN));
        t.Step(2);
        Assert.Equal((busy, invisible, false), (t.Shows("Spinner"), blocker.GetScrim()!.Alpha == 0, t.CanPress("Behind")));

        blocker.Close(false);
        t.Step(2);
        // The block has to end with the dialog, or the screen would stay dead.
        Assert.True(t.CanPress("Behind"));
    }
}
