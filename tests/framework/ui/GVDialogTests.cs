/*
 * Checks a single dialog: its fades, its buttons, its modality and its data. Most tests open it
 * through the bench's manager and compare the shared story; one builds it on a node of its own to
 * see it without a manager. Fades progress only as the world steps or advances, so a test can act
 * in the middle of one.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Tarrow.Audio;
using static Corvane.GridloVantry.DialogName;

namespace Vantry.Tests.Framework.UI;

public sealed class GVDialogTests : DialogBench
{
    [Fact]
    public void Buttons_answer_only_between_the_two_fades()
    {
        var dialog = Open(STORE, skipAnim: false)!;
        // Attached after Open, which works because the opening fade has not finished yet.
        dialog.OnOpenThisDialog += _ => story.Add($"faded to {dialog.Node.Alpha}");
        dialog.OnCloseThisDialog += _ => story.Add($"faded to {dialog.Node.Alpha}");
        Assert.Equal(0, dialog.Node.Alpha);
        Assert.True(AudioManager.Instance.IsPlaying(AudioId.SFX_DIALOG_OPEN));

        // Clicked during the opening fade, and again at 551's call during the closing one; the
        // story must hold no button 0.
        dialog.GetButton(0).Click();
        t.Press("B2");
        t.Press("B1");
        t.Press("Close");
        Assert.True(AudioManager.Instance.IsPlaying(AudioId.SFX_DIALOG_CLOSE_CLICK));
        dialog.GetButton(0).Click();
        // A second Close during the fade must not produce a second closed or callback line.
        dialog.Close(false);
        t.Advance(0.5);

        Assert.Equal(
            "opening STORE, faded to 1, opened STORE, button 2, button 1, faded to 0, closed STORE, callback STORE",
            string.Join(", ", story));
    }

    [Fact]
    public void Closing_during_the_opening_fade_never_completes_the_opening()
    {
        var dialog = Open(STORE, skipAnim: false)!;
        t.Step(3);
        // Three steps leave the fade unfinished, so the story has no opened line.
        dialog.Close(false);
        t.Advance(0.5);

        Assert.Equal(["opening STORE", "closed STORE", "callback STORE"], story);
    }

    [Fact]
    public void A_hidden_dialog_still_completes_its_close()
    {
        // No time passes between the close and the count, so a hidden dialog must skip its closing
        // fade.
        Open(STORE)!.Hidden().Close(false);

        Assert.Equal(0, Popups.GetActiveDialogCount());
    }

    [Fact]
    public void A_reopened_dialog_shows_in_full_and_hears_each_press_once()
    {
        // No manager owns this dialog, so its node outlives the close and can be opened again, and
        // the story holds only button lines.
        var node = t.Root.Child("Own").Stretch();
        var dialog = node.Add(new Plain(STORE, new(node), story));
        dialog.Open(true);
        dialog.Close(false);
        t.Advance(0.5);

        dialog.Open(true);
        t.Press("B0", seconds: 0.1);

        Assert.Equal(1, node.Alpha);
        // A click handler added anew on each opening would give this line twice.
        Assert.Equal(["button 0"], story);
    }

    [Fact]
    public void Only_a_modal_dialog_keeps_the_player_from_what_lies_behind()
    {
        // Sibling index 0 places the button behind the popup layers. TITLE leaves it reachable
        // because its winning row is not modal.
        t.Root.AddButton("Behind").Sized(100).At(0, -450).Node.SiblingIndex = 0;
        Open(TITLE);
        t.Step();
        Assert.True(t.CanPress("Behind"));

        Open(STORE);
        Assert.False(t.CanPress("Behind"));
    }

    [Fact]
    public void Switched_off_buttons_take_no_presses()
    {
        var dialog = Open(STORE)!;
        t.Step();

        dialog.DisableAllButtons();
        Assert.Empty(t.Pressables());
        dialog.EnableAllButtons();
        // Three action buttons and Close.
        Assert.Equal(4, t.Pressables().Count);
    }

    /// <summary>
    /// The indexes lie just outside both ends of the range 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_missing_button_is_named_with_the_range(int index) => Assert.Equal(
        $"STORE (Plain) dialog contains buttons [0 through 2.  Missing button at index [{index}]",
        Assert.Throws<InvalidOperationException>(() => Open(STORE)!.GetButton(index)).Message);

    [Fact]
    public void Null_replaces_neither_the_record_nor_the_callback()
    {
        var (dialog, data) = (Open(STORE)!, new DialogData());
        dialog.SetDialogData(data);

        dialog.SetDialogData(null);
        // The callback given at opening must survive this, as the closing line in the story shows.
        dialog.SetCallbackData(null);
        dialog.Close(true);

        Assert.Same(data, dialog.Data);
        Assert.Contains("callback STORE", story);
    }
}
