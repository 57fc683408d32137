namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>One feature's side of the right bar: its button, its panel, and what they do as the bar opens and closes.</summary>
/// <param name="uiName">What analytics calls the panel.</param>
internal abstract class BarFeature(string uiName, BarButton button, Node panel, Sprite backdrop) : Component
{
    private const float FadeSeconds = 0.2f;

    public BarButton Button => button;

    public Sprite Backdrop => backdrop;

    /// <summary>Whether the bar is open on this panel.</summary>
    public bool IsShown { get; private set; }

    /// <summary>While true, the bar does not close.</summary>
    public virtual bool HoldsBarOpen => false;

    /// <summary>While true, no button takes the player away from the panel.</summary>
    public virtual bool PinsPanel => false;

    /// <summary>The panel can use the sheet's full height on a tablet-shaped screen.</summary>
    public virtual bool IsTall => false;

    protected Node Panel => panel;

    private Node Veil => panel.Parent!;

    /// <param name="switching">The bar was already open on another panel.</param>
    public virtual void Show(bool switching)
    {
        IsShown = Veil.TakesInput = panel.Active = true;
        Veil.FadeTo(1, switching ? FadeSeconds : 0);
    }

    public void Hide()
    {
        IsShown = Veil.TakesInput = panel.Active = false;
        Veil.KillTweens();
        Veil.Alpha = 0;
    }

    public virtual void OnSlidIn() { }

    /// <summary>The bar is switching from this panel to another.</summary>
    public abstract void OnLeaving();

    /// <summary>The bar is closing, on this panel or another.</summary>
    public abstract void OnBarClosing();

    /// <summary>The button was pressed while its own panel shows.</summary>
    public virtual void CloseByButton(Action closeBar)
    {
        Report("close");
        closeBar();
    }

    public virtual void Enable() => button.Interactable = true;

    public virtual void Disable() => button.Interactable = false;

    public void Report(string action) => VantryAnalyticsManager.Instance.DispatchUIActionEvent(uiName, action, "-");

    protected override void Awake() => Hide();

    protected static void ShowNotifier(Rig notifier)
    {
        notifier.Node.Active = true;
        notifier.Play("NotifierOn");
        notifier.Queue("NotifierAmbient", loop: true, delay: 1.2f);
    }
}
