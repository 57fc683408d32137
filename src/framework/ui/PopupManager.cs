using Tarrow.Events;

namespace Corvane.GridloVantry;

/// <summary>
/// The host of every dialog: builds one by its name on its layer, announces its opening and closing, and destroys it.
/// A name is live until its close completes; a request for a live name is refused, and nothing is queued.
/// </summary>
public sealed class PopupManager : Component
{
    private readonly Func<Node, Image> scrimTemplate;
    private readonly Dictionary<DialogName, Action<Node>> _templateLookup = [];
    private readonly Dictionary<DialogName, DialogPlacementLayer> _placementLayerLookup = [];
    private readonly Dictionary<DialogPlacementLayer, Node> _layerPositionLookup = [];
    private readonly OrderedDictionary<DialogName, Node> _activeDialogs = [];

    /// <summary>In both lists a later entry for the same key replaces an earlier one.</summary>
    public PopupManager(
        Func<Node, Image> scrimTemplate, IEnumerable<PopupListEditor> dialogEntryList, IEnumerable<LayerListEditor> layerList)
    {
        this.scrimTemplate = scrimTemplate;
        foreach (var (dialog, placement, template) in dialogEntryList)
            (_templateLookup[dialog], _placementLayerLookup[dialog]) = (template, placement);
        foreach (var (placement, layer) in layerList)
            _layerPositionLookup[placement] = layer;
    }

    public static PopupManager Instance =>
        PerWorld<PopupManager>.Instance ?? throw new InvalidOperationException("The scene has no popup manager.");

    /// <summary>Opens a dialog. Returns null, and never calls back, when one of that name is live.</summary>
    /// <param name="callback">Runs after the close has completed and the name is free again.</param>
    public Node? CreatePopup(DialogName dialogName, DialogData? dialogData = null, Action? callback = null, bool skipAnim = false)
    {
        if (InstantiatePopup(dialogName) is not { } dialog)
            return null;

        try
        {
            if (dialogData is not null)
                dialog.SetDialogData(dialogData);
            if (callback is not null)
                dialog.SetCallbackData(callback);
            dialog.Init();
            OpenPopup(dialog, skipAnim);
            return dialog.Node;
        }
        catch
        {
            // Left in the scene, its scrim would lock the player out.
            Discard(dialog.Node);
            throw;
        }
    }

    public Node? CreatePopup(DialogName dialogName, DialogData? dialogData, bool skipAnim, Action? callback = null) =>
        CreatePopup(dialogName, dialogData, callback, skipAnim);

    public Node? CreatePopup(DialogName dialogName, Action callback) => CreatePopup(dialogName, null, callback);

    /// <summary>The live dialog of that name, also while it is closing.</summary>
    public GVDialog? GetActiveDialog(DialogName dialogName) => _activeDialogs.GetValueOrDefault(dialogName)?.Get<GVDialog>();

    public bool IsOpen(DialogName dialogName) => GetActiveDialog(dialogName) is not null;

    public int GetActiveDialogCount() => _activeDialogs.Count;

    public void CloseAllActiveDialogs(bool skipAnim) => LiveDialogs().ForEach(dialog => dialog.Close(skipAnim));

    public void CloseActiveDialogsByName(DialogName dialogName, bool skipAnim) =>
        LiveDialogs().FindAll(dialog => dialog.GetDialogName() == dialogName).ForEach(dialog => dialog.Close(skipAnim));

    /// <summary>Adopts a dialog that the scene built itself: it counts as live, and is destroyed when it closes.</summary>
    public void addToActiveDialogs(DialogName dialogName, Node dialog) => _activeDialogs.Add(dialogName, dialog);

    protected override void Awake()
    {
        if (PerWorld<PopupManager>.Instance is not null)
        {
            Node.Destroy();
            return;
        }

        PerWorld<PopupManager>.Instance = this;
        Destroyed += () => PerWorld<PopupManager>.Instance = null;
        this.Listen<BaseDialog.OpenCompleteEvent>(OnDialogOpenComplete);
        this.Listen<BaseDialog.CloseCompleteEvent>(OnDialogCloseComplete);
    }

    private static void Discard(Node copy) => copy.Hidden().Destroy();

    private GVDialog? InstantiatePopup(DialogName dialogName)
    {
        if (_activeDialogs.ContainsKey(dialogName))
            return null;
        if (!_templateLookup.TryGetValue(dialogName, out var template))
            throw new InvalidOperationException($"{this}.InstantiatePopup() - invalid popup name:{dialogName}");

        var copy = _layerPositionLookup[_placementLayerLookup[dialogName]].Child(dialogName.ToString()).Stretch();
        template(copy);
        var dialog = copy.Get<GVDialog>()
            ?? throw new InvalidOperationException($"{this}.InstantiatePopup() - popup must inherit from GVDialog.");
        dialog.SetScrimTemplate(scrimTemplate);
        return dialog;
    }

    // Registration comes last, which is why an opening without animation is never announced as complete.
    private void OpenPopup(GVDialog dialog, bool skipAnim)
    {
        EventDispatcher.TriggerEvent(new PopupOpenEvent(dialog));
        dialog.Open(skipAnim);
        _activeDialogs.Add(dialog.GetDialogName(), dialog.Node);

        // One that closed itself while opening would otherwise hold its name for ever.
        if (dialog.IsClosed)
            Retire(dialog);
    }

    private void OnDialogOpenComplete(BaseDialog.OpenCompleteEvent e)
    {
        if (Registered(e.dialog) is { } dialog)
            EventDispatcher.TriggerEvent(new PopupOpenCompleteEvent(dialog));
    }

    private void OnDialogCloseComplete(BaseDialog.CloseCompleteEvent e)
    {
        if (Registered(e.dialog) is { } dialog)
            Retire(dialog);
    }

    private void Retire(GVDialog dialog)
    {
        try
        {
            EventDispatcher.TriggerEvent(new PopupCloseCompleteEvent(dialog));
        }
        finally
        {
            dialog.Node.Destroy();
            _activeDialogs.Remove(dialog.GetDialogName());
        }
    }

    private GVDialog? Registered(BaseDialog dialog) =>
        GetActiveDialog(dialog.GetDialogName()) is { } live && live == dialog ? live : null;

    // A copy, because a close without animation changes the table at once.
    private List<GVDialog> LiveDialogs() => [.. _activeDialogs.Values.Select(node => node.Get<GVDialog>()).OfType<GVDialog>()];

    [Event(VantryEventType.POPUP_OPEN)]
    public sealed class PopupOpenEvent(GVDialog dialog) : BaseEvent
    {
        public readonly GVDialog dialog = dialog;
    }

    [Event(VantryEventType.POPUP_OPEN_COMPLETE)]
    public sealed class PopupOpenCompleteEvent(GVDialog dialog) : BaseEvent
    {
        public readonly GVDialog dialog = dialog;
    }

    /// <summary>Raised while the dialog still counts as live.</summary>
    [Event(VantryEventType.POPUP_CLOSE_COMPLETE)]
    public sealed class PopupCloseCompleteEvent(GVDialog dialog) : BaseEvent
    {
        public readonly GVDialog dialog = dialog;
    }
}
