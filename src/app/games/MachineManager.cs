namespace Corvane.GridloVantry.Games;

/// <summary>The machine host: the running game's state, and what its page's messages do to the app.</summary>
public sealed class MachineManager : Component
{
    public enum GameProvider { KSV, IWG, DWG, AGT, spin, Everi, Gromada, Leap, PlayNGo, NONE }

    public static MachineManager instance => PerWorld<MachineManager>.Instance!;

    public string activeMachine { get; private set; } = "";

    public string activeMachineId { get; private set; } = "";

    public CoreGameInfo.Games? activeMachineGameInfo { get; private set; }

    public string GetActiveMachineProvider() => nameof(GameProvider.NONE); // TODO

    public string GetRoundId() => "-"; // TODO

    public void SetActiveMachineData(CoreGameInfo.Games game) { } // TODO

    public bool DoesTopBarNeedLocking() => false; // TODO

    [Event(VantryEventType.GAME_LOADED)]
    public sealed class GameLoadedEvent : BaseEvent;

    protected override void Awake() => PerWorld<MachineManager>.Instance = this; // TODO
}
