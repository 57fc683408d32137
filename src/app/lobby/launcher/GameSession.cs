/*
 * Holds one game's web view and speaks to its page for as long as it is open. The constructor
 * prepares the bridge script and a view that can be neither seen nor touched; when the page
 * finishes, the bridge is evaluated, the view is revealed and the launcher is told. Messages from
 * the page then pass an origin check on their way to MachineManager, and failures go straight to
 * the launcher.
 */
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Games;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>One open game: its web view, and the app's end of the bridge to its page.</summary>
internal sealed class GameSession : IPageListener
{
    private readonly CoreGameInfo.Games game;
    private readonly Uri address;
    /// <summary>
    /// Read once, so that the bridge script and the check on incoming messages work from the same
    /// list for the whole session.
    /// </summary>
    private readonly IReadOnlyList<string> trustedOrigins = TarrowManager.Instance.Config.BridgeTrustedOrigins;
    private readonly string bridge;
    private bool hasFinished;

    public GameSession(Node area, CoreGameInfo.Games game, Uri address, int xpLevel)
    {
        (this.game, this.address) = (game, address);
        foreach (var entry in trustedOrigins.Where(entry => TrustedOrigin.Parse(entry) is null))
            Log.Warning($"The trusted origin \"{entry}\" of the settings is no origin, and is left out.");
        // Built before the view, which is handed this object as its listener and needs the script
        // when the page finishes.
        bridge = BridgeScript.GetEventHandlingJS(game, address, xpLevel, trustedOrigins);
        View = area.Child(nameof(WebView)).Stretch().Faded(0).Add(new WebView(address, this) { Interactable = false });
    }

    public required Action PageFinished { get; init; }

    public required Action<PageFailure> Failed { get; init; }

    public WebView View { get; }

    /// <summary>The page has loaded and drawn its first picture.</summary>
    public bool IsPageShown => hasFinished && View.HasPicture;

    private bool IsPlayNGo => game.Provider == ProviderUrls.PLAY_N_GO;

    public void SetMuted(bool isMute) =>
        View.Evaluate(IsPlayNGo ? BridgeScript.PlayNGoSound(isMute) : BridgeScript.Volume(isMute));

    /// <summary>
    /// A PlayNGo page is also asked to refresh its balance, but only while the store is open.
    /// </summary>
    public void AnnounceBalance(float newBalance)
    {
        View.Evaluate(BridgeScript.BalanceIncreased(newBalance));
        if (IsPlayNGo && PopupManager.Instance.IsOpen(DialogName.STORE))
            View.Evaluate(BridgeScript.PlayNGoBalanceRefresh);
    }

    void IPageListener.OnPageFinished()
    {
        // Goes first because it defines playNGoHost, which the later PlayNGo requests refer to.
        View.Evaluate(bridge);
        if (game.Provider == "Everi")
            View.Evaluate(BridgeScript.EveriBackground);
        (View.Node.Alpha, View.Interactable, hasFinished) = (1, true, true);
        View.TakeKeyboard();
        PageFinished();
    }

    void IPageListener.OnMessageReceivedFromWebview(WebMessage message)
    {
        // Both conditions must hold: a trusted origin in an inner frame is ignored too. A message
        // without arguments passes the check but is neither processed nor acknowledged.
        if (!message.IsFromMainFrame || !GameAddresses.IsTrusted(message.Origin, address, trustedOrigins))
        {
            Log.Warning($"Ignored a message from a frame of {message.Origin}.");
        }
        else if (message.Args.Count > 0)
        {
            MachineManager.instance.ProcessWebviewEvent(message.Args);

            // Comes to nothing if the batch has closed the game.
            View.Evaluate(BridgeScript.Acknowledgement);
        }
    }

    void IPageListener.OnFailed(PageFailure failure) => Failed(failure);
}
