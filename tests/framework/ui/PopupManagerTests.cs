/*
 * Checks how the popup manager hands out names, layers and callbacks. A name belongs to one live
 * dialog from the moment it opens until its close completes, and a further request for it in
 * between gives null. Closing destroys the dialog's node and runs the callback, by which time the
 * name is free again. The tests compare the shared story and the count of active dialogs.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Tarrow.Events;
using static Corvane.GridloVantry.DialogName;

namespace Vantry.Tests.Framework.UI;

public sealed class PopupManagerTests : DialogBench
{
    [Fact]
    public void A_name_is_refused_from_its_opening_until_its_close_completes()
    {
        var dialog = Open(STORE, skipAnim: false)!;
        // Refused in the opening fade here, and in the closing fade after the press below.
        Assert.Null(Open(STORE));
        t.Press("STORE/Close");
        Assert.Null(Open(STORE));
        Assert.Same(dialog, Popups.GetActiveDialog(STORE));

        t.Advance(0.3);
        Assert.True(dialog.Node.IsDestroyed);
        Assert.NotNull(Open(STORE));
        Assert.Equal(["opening STORE", "opened STORE", "closed STORE", "callback STORE", "opening STORE"], story);
    }

    [Fact]
    public void Dialogs_close_by_name_or_all_at_once_even_in_mid_fade()
    {
        Open(STORE);
        Open(SETTINGS, skipAnim: false);
        Open(TITLE);
        story.Clear();

        // Closing a name that is not open does nothing. TITLE then begins to fade but still
        // counts, hence three.
        Popups.CloseActiveDialogsByName(FTUE, skipAnim: true);
        Popups.CloseActiveDialogsByName(TITLE, skipAnim: false);
        Assert.Equal(3, Popups.GetActiveDialogCount());
        // This also finishes SETTINGS in its opening fade and TITLE in its closing one.
        Popups.CloseAllActiveDialogs(skipAnim: true);
        Assert.Equal(0, Popups.GetActiveDialogCount());

        // Lets any fade left running play out, which would show up as a second closed line. The
        // order is that of opening, though TITLE began to close first.
        t.Advance(0.5);
        Assert.Equal(
            ["closed STORE", "callback STORE", "closed SETTINGS", "callback SETTINGS", "closed TITLE", "callback TITLE"], story);
    }

    [Fact]
    public void A_callback_may_reopen_the_name_and_the_old_dialog_cannot_take_the_new_one_down()
    {
        // The callback asks for the same name from within the close, so the name must be released
        // before the callback runs.
        Popups.CreatePopup(STORE, () => Open(STORE));
        var old = Popups.GetActiveDialog(STORE)!;
        old.Close(true);
        var successor = Popups.GetActiveDialog(STORE)!;

        old.Close(true);
        // Repeats the old dialog's completion by hand; the manager must match the dialog itself
        // and not just its name, or the successor would be destroyed.
        EventDispatcher.TriggerEvent(new BaseDialog.CloseCompleteEvent(old));
        t.Advance(0.5);

        Assert.False(successor.Node.IsDestroyed);
        Assert.Equal(["opening STORE", "closed STORE", "opening STORE"], story);
    }

    [Fact]
    public void A_dialog_that_closes_while_it_opens_frees_its_name()
    {
        // The dialog is closed from inside its own opening, so the manager must not record it as
        // live once Open returns.
        EventDispatcher.SubscribeOnce<BaseDialog.OpenCompleteEvent>(e => e.dialog.Close(true));
        Open(STORE);

        Assert.NotNull(Open(STORE));
    }

    [Fact]
    public void An_adopted_dialog_is_live_until_it_closes()
    {
        var node = t.Root.Child("Loading");
        var dialog = node.Add(new Plain(NEW_LOADING_SCREEN, new(node), story));
        // Adoption registers an existing node without opening it, so the story gets neither an
        // opening nor a callback line, only the closed one.
        Popups.addToActiveDialogs(NEW_LOADING_SCREEN, node);
        Assert.Equal(1, Popups.GetActiveDialogCount());
        Assert.Throws<ArgumentException>(() => Popups.addToActiveDialogs(NEW_LOADING_SCREEN, node));

        dialog.Close(false);
        t.Advance(0.3);

        Assert.True(node.IsDestroyed);
        Assert.Equal(["closed NEW_LOADING_SCREEN"], story);
    }

    /// <summary>
    /// Of the two TITLE rows, the second puts the dialog in the Front layer and makes it non-modal,
    /// so it has no scrim.
    /// </summary>
    [Fact]
    public void The_later_row_for_a_name_gives_its_template_and_layer()
    {
        var title = Open(TITLE)!;

        Assert.Equal("Front", title.Node.Parent!.Name);
        Assert.Null(title.GetScrim());
    }

    [Theory]
    [InlineData(UNDEFINED, "Popups (PopupManager).InstantiatePopup() - invalid popup name:UNDEFINED")]
    [InlineData(XP_DETAIL, "Popups (PopupManager).InstantiatePopup() - popup must inherit from GVDialog.")]
    [InlineData(TOS_PP, "TOS_PP (Plain).Init() - TOS_PP dialog should not have canvas group attached to prefab.")]
    [InlineData(FTUE, "WEBVIEW_AREA")]
    public void A_faulty_row_fails_for_the_caller_and_leaves_the_player_free(DialogName name, string message)
    {
        // With a healthy dialog already open, a count of one and a reachable button show that the
        // failed popup left neither an entry nor a scrim on top.
        Open(STORE);

        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => Open(name)).Message);
        Assert.Equal(1, Popups.GetActiveDialogCount());
        Assert.True(t.CanPress("STORE/B0"));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_first_at_work()
    {
        var first = Popups;
        // The second manager must withdraw without using its null argument or empty tables.
        var second = t.Root.Child("Second").Add(new PopupManager(null!, [], []));
        t.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Popups);
    }
}
