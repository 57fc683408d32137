/*
 * Sets up a world with one popup manager for the dialog tests to derive from. Its table mixes
 * working rows with deliberately faulty ones. Manager events, button clicks and popup callbacks
 * all append to one shared story, so a test can check their order across sources by comparing a
 * single list.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Tarrow.Events;
using static Corvane.GridloVantry.DialogName;
using static Corvane.GridloVantry.DialogPlacementLayer;

namespace Vantry.Tests.Framework.UI;

/// <summary>A popup manager over plain three-button dialogs, and the story of what happened to them.</summary>
public abstract class DialogBench : IDisposable
{
    protected readonly TestWorld t = new();
    protected readonly List<string> story = [];

    protected DialogBench()
    {
        // TITLE appears twice so that tests can see which row wins. FTUE names a layer missing
        // from the layer list, XP_DETAIL builds no dialog, and TOS_PP adds a CanvasGroup; opening
        // any of these three throws.
        PopupListEditor[] entries =
        [
            Row(STORE, MIDDLE),
            Row(SETTINGS, MIDDLE),
            Row(TITLE, MIDDLE),
            Row(TITLE, FOREGROUND, isModal: false),
            Row(FTUE, WEBVIEW_AREA),
            new(XP_DETAIL, MIDDLE, _ => { }),
            new(TOS_PP, MIDDLE, root => root.Add(new Plain(TOS_PP, new(root), story)).Node.Add<CanvasGroup>()),
        ];
        LayerListEditor[] layers =
            [new(MIDDLE, t.Root.Child("Middle").Stretch()), new(FOREGROUND, t.Root.Child("Front").Stretch())];
        t.Root.Child("Popups").Add(new PopupManager(dialog => dialog.AddScrim(), entries, layers));

        EventDispatcher.Subscribe<PopupManager.PopupOpenEvent>(e => story.Add($"opening {e.dialog.GetDialogName()}"));
        EventDispatcher.Subscribe<PopupManager.PopupOpenCompleteEvent>(e => story.Add($"opened {e.dialog.GetDialogName()}"));
        EventDispatcher.Subscribe<PopupManager.PopupCloseCompleteEvent>(e => story.Add($"closed {e.dialog.GetDialogName()}"));

        PopupListEditor Row(DialogName name, DialogPlacementLayer layer, bool isModal = true) =>
            new(name, layer, root => root.Add(new Plain(name, new(root), story, isModal)));
    }

    protected static PopupManager Popups => PopupManager.Instance;

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Gives null when the manager refuses the name. The callback line is added once the dialog has
    /// closed.
    /// </summary>
    protected Plain? Open(DialogName name, bool skipAnim = true) =>
        Popups.CreatePopup(name, null, skipAnim, () => story.Add($"callback {name}"))?.Get<Plain>();

    protected sealed class PlainView : FramedDialogView
    {
        /// <summary>
        /// The buttons B0, B1 and B2 stand at x = -400, 0 and 400.
        /// </summary>
        public PlainView(Node root) : base(root, "Plain", 1400, 400) =>
            ActionButtons = [.. Enumerable.Range(0, 3).Select(i => Panel.AddButton($"B{i}", "", Tone.Dim).At(400 * i - 400, 0))];
    }

    protected sealed class Plain : GVDialog
    {
        private readonly DialogName name;
        private readonly List<string> story;

        public Plain(DialogName name, PlainView view, List<string> story, bool isModal = true) : base(view) =>
            (this.name, this.story, this.isModal) = (name, story, isModal);

        /// <summary>
        /// Opens the protected record to the tests.
        /// </summary>
        public DialogData? Data => dialogData;

        public override DialogName GetDialogName() => name;

        protected override void OnActionButtonClicked(int buttonIndex) => story.Add($"button {buttonIndex}");
    }
}
