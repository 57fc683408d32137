using System.Globalization;
using Corvane.GridloVantry.Session;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.GridloVantry.Games.Dialects;

/// <summary>How one family of providers words its messages. This base reads a batch and holds the reactions they share.</summary>
internal abstract class Dialect(MachineManager host)
{
    /// <summary>What analytics is sent where a game says nothing.</summary>
    protected const string None = AnalyticsConstants.None;

    protected static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    protected MachineManager Host => host;

    protected IGameSurroundings Surroundings => host.Surroundings;

    protected string Machine => host.activeMachine;

    /// <summary>Null while the player has never chosen.</summary>
    protected bool? IsMuted => Surroundings.GetUserData(UserDataKeys.AUDIO) is { } audio ? audio != "1" : null;

    public abstract void Process(string batch);

    /// <summary>A batch's messages in order, less those of another shape, such as the echoes of the app's own.</summary>
    protected static IEnumerable<TMessage> Read<TMessage>(string batch) where TMessage : class =>
        (WireJson.TryRead<EventJsonObject>(batch)?.EventJson ?? [])
        .Select(message => WireJson.TryRead<TMessage>(message?.ToString(Formatting.None)))
        .OfType<TMessage>();

    protected static string Text(float amount) => amount.ToString(CultureInfo.InvariantCulture);

    protected static void Lock(string source) => CounterLock.Hold(source, stayLocked: true);

    protected static void Release(string source, long coins = 0) => CounterLock.Release(source, coins, stayLocked: true);

    protected static void AnnounceReady() => EventDispatcher.TriggerEvent(new MachineManager.GameLoadedEvent());

    protected void ReportLoaded()
    {
        Analytics.DispatchLoadEndEvent(Machine);
        Analytics.DispatchMachineLoadEvent(Machine);
    }

    protected void ReportPlay(string bet, string playType = None, string instanceId = None) =>
        Analytics.DispatchMachinePlayEvent(Machine, playType, bet, instanceId);

    protected void ReportResults(string win, string playType = None, string instanceId = None) =>
        Analytics.DispatchMachineResultsEvent(Machine, playType, win, instanceId);

    protected void Feed(Dictionary<string, object?> data) => Surroundings.FeedChallenge(data, Machine);

    protected void FeedWin(object amount) => Feed(new() { ["totalWinAmount"] = amount });

    protected void RunOutOfCoins() => host.Reopen(viaStore: true);

    private sealed record EventJsonObject(List<JToken?>? EventJson);
}

/// <summary>A dialect whose messages read as <typeparamref name="TMessage"/> and are handled one by one.</summary>
internal abstract class Dialect<TMessage>(MachineManager host) : Dialect(host) where TMessage : class
{
    public sealed override void Process(string batch)
    {
        foreach (var message in Read<TMessage>(batch))
        {
            // Whatever one message sets off, the rest are heard and the page gets its acknowledgement.
            Log.Guard(Handle, message);
            if (EndsBatch(message))
                return;
        }
    }

    protected abstract void Handle(TMessage message);

    protected virtual bool EndsBatch(TMessage message) => false;
}
