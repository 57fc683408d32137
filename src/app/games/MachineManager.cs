/*
 * Remembers which game is running and routes each batch of its page's messages to a dialect.
 * SetActiveMachineData has to come before the messages, because the provider it records picks the
 * dialect. The dialects act back on the host through Play, CountRound and Reopen, and on the rest
 * of the app through Surroundings. When the web view closes, the game and its PlayState are
 * dropped and the bars are freed, while the round number lives on in the user data.
 */
using System.Globalization;
using Corvane.GridloVantry.Games.Dialects;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Games;

/// <summary>The machine host: knows which game is running, and hands its page's messages to the provider's dialect.</summary>
public sealed class MachineManager : Component
{
    /// <summary>
    /// A provider without an entry here, NONE included, is served by genericDialect.
    /// </summary>
    private readonly Dictionary<GameProvider, Dialect> dialects;
    private readonly Dialect genericDialect;

    public MachineManager() : this(new GameSurroundings()) { }

    public MachineManager(IGameSurroundings surroundings)
    {
        Surroundings = surroundings;
        // The dialects only keep the reference to the host and read Surroundings and Play through
        // it when a message arrives, so they need no rebuilding when Play is replaced.
        genericDialect = new GenericDialect(this);
        dialects = new()
        {
            [GameProvider.spin] = new SpinDialect(this),
            [GameProvider.Everi] = new EveriDialect(this),
            [GameProvider.Leap] = new LeapDialect(this),
            [GameProvider.PlayNGo] = new PlayNGoDialect(this),
        };
    }

    /// <summary>Spelt as in the catalogue.</summary>
    public enum GameProvider { KSV, IWG, DWG, AGT, spin, Everi, Gromada, Leap, PlayNGo, NONE }

    public enum MachineType { SLOT, GRIDLO, ROULETTE, TABLE, UNKNOWN }

    /// <summary>
    /// Filled by Awake, so it must not be read before the component has awoken.
    /// </summary>
    public static MachineManager instance => PerWorld<MachineManager>.Instance!;

    public CoreGameInfo.Games? activeMachineGameInfo { get; private set; }

    /// <summary>The running game's name; empty in the lobby.</summary>
    public string activeMachine => activeMachineGameInfo?.Name ?? "";

    public string activeMachineId => activeMachineGameInfo?.Id ?? "";

    public GameProvider gameProvider { get; private set; } = GameProvider.NONE;

    public MachineType machineType { get; private set; } = MachineType.UNKNOWN;

    /// <summary>Counts the player's rounds across games and sessions.</summary>
    internal int roundId { get; private set; } = 1;

    /// <summary>
    /// Replaced as a whole when the game is cleared. Read it through the host each time, since a
    /// kept reference would go on showing the closed game's state.
    /// </summary>
    internal PlayState Play { get; private set; } = new();

    internal IGameSurroundings Surroundings { get; }

    public string GetActiveMachine() => activeMachine;

    public string GetActiveMachineId() => activeMachineId;

    public string GetActiveMachineProvider() => $"{gameProvider}";

    public string GetRoundId() => activeMachine == "" ? "-" : $"{roundId}";

    public void SetActiveMachineData(CoreGameInfo.Games game)
    {
        activeMachineGameInfo = game;
        // The match is exact and case-sensitive: "spin" finds its member, while "Spin" or a null
        // provider ends as NONE and so gets the generic dialect.
        gameProvider = Enum.GetValues<GameProvider>().FirstOrDefault(known => $"{known}" == game.Provider, GameProvider.NONE);
        machineType = TypeOf(game);
    }

    /// <summary>
    /// Leaves roundId alone, because rounds are counted across games.
    /// </summary>
    public void ClearActiveMachine() =>
        (activeMachineGameInfo, gameProvider, machineType, Play) = (null, GameProvider.NONE, MachineType.UNKNOWN, new());

    /// <summary>Whether the coin counter must stand still during this game's rounds.</summary>
    public bool DoesTopBarNeedLocking() =>
        gameProvider is GameProvider.AGT or GameProvider.spin or GameProvider.Everi
        || Play.currentlyLockedByBlockBalance
        || (activeMachine != "" && Surroundings.BlockMachines.Contains(activeMachine.ToLowerInvariant()));

    public void ProcessWebviewEvent(IReadOnlyDictionary<string, string> args)
    {
        if (args.TryGetValue("data", out var batch))
            ProcessWebviewEvent(batch);
    }

    public void ProcessWebviewEvent(string json) => dialects.GetValueOrDefault(gameProvider, genericDialect).Process(json);

    public void ReloadGame()
    {
        if (activeMachine == "")
            Surroundings.ReturnToLobby();
        else
            Reopen(viaStore: false);
    }

    /// <summary>Closes the game and launches it again, after a visit to the store if the player is out of coins.</summary>
    internal void Reopen(bool viaStore)
    {
        // An earlier message of the same batch may have closed it already.
        var name = activeMachine;
        if (name == "")
            return;

        // The name was copied first because closing the game can clear activeMachine, and the
        // relaunch still needs it.
        Surroundings.DestroyGame();
        if (viaStore)
            VantryAnalyticsManager.Instance.DispatchOutOfCoinsEvent(name);
        StartRoutine(DelayLoadGameAndMaybeOpenStore(name, viaStore));
    }

    /// <summary>
    /// Saves the new number at once, so that OnConfigLoaded can pick the count up again later.
    /// </summary>
    internal void CountRound() => StoreRoundId(roundId + 1);

    protected override void Awake()
    {
        PerWorld<MachineManager>.Instance = this;
        this.Listen<WebviewClosedEvent>(OnWebviewClosed);
        this.Listen<ConfigLoadedEvent>(OnConfigLoaded);
    }

    /// <summary>
    /// Data that cannot be read, or that has no "gameType", gives UNKNOWN. A "gameType" that is
    /// present but not listed gives GRIDLO, so "gridlo", "cards" and even null all count as that
    /// kind.
    /// </summary>
    private static MachineType TypeOf(CoreGameInfo.Games game)
    {
        var data = WireJson.TryRead<Dictionary<string, object?>>(game.Data) ?? [];
        return !data.TryGetValue("gameType", out var type) ? MachineType.UNKNOWN : type switch
        {
            "slots" => MachineType.SLOT,
            "roulette" => MachineType.ROULETTE,
            "table" => MachineType.TABLE,
            _ => MachineType.GRIDLO,
        };
    }

    private IEnumerator DelayLoadGameAndMaybeOpenStore(string machineName, bool openStore)
    {
        // With no dialog open, the closing of any of these means that the visit to the store is over.
        var storeClosed = !openStore;
        // Listening starts before the store is asked to open, so a dialog that closes straight
        // away is not missed. The using ends it together with the routine.
        using var listening = this.Listen<PopupManager.PopupCloseCompleteEvent>(e => storeClosed |=
            e.dialog.GetDialogName() is DialogName.STORE or DialogName.PURCHASE_CONFIRM or DialogName.ERROR_GENERIC);

        if (openStore)
            EventDispatcher.TriggerEvent(new TriggerOpenStoreEvent());
        // Both conditions are needed. If the store closes while a purchase confirmation is still
        // up, storeClosed is already true, but the game must wait until that dialog has gone too.
        // Without a store visit storeClosed starts as true, and only open dialogs hold the game
        // back.
        while (!storeClosed || Surroundings.IsAnyDialogOpen)
            yield return Wait.Seconds(1);

        Surroundings.LoadGame(machineName);
    }

    private void OnWebviewClosed()
    {
        // Also resets Play, so a balance block or a free-spin mode left on by the closed game does
        // not reach the next one.
        ClearActiveMachine();
        CounterLock.Release("onwebviewclosed");
        Surroundings.EnableTopBar(true);
        Surroundings.UnhideBottomBar();
        Surroundings.EnableRightBar(true);
    }

    private void OnConfigLoaded()
    {
        // A missing or unreadable number starts the count at 1 and saves that, so later loads find
        // a value.
        if (int.TryParse(Surroundings.GetUserData(UserDataKeys.ROUND_ID), CultureInfo.InvariantCulture, out var stored))
            roundId = stored;
        else
            StoreRoundId(1);
    }

    private void StoreRoundId(int id)
    {
        roundId = id;
        Surroundings.SetPublicUserData(UserDataKeys.ROUND_ID, id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The page reports that its game can be played.</summary>
    [Event(VantryEventType.GAME_LOADED)]
    public sealed class GameLoadedEvent : BaseEvent;
}
