/*
 * Lets a test drive a MachineManager with short texts and compare the outcome as one string. Calls
 * on the surroundings, events heard at the host node and analytics reports all end up in one
 * trace: the first two through Note, the last through ReadReports. A test opens a game, feeds
 * messages with Hear or lets time pass with After, and gets back what gathered since the trace was
 * last taken. Taking the trace empties it, so effects that a test does not take show up in its
 * next reading.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Analytics;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Harness;
using Tarrow.Events;
using Vantry.Tests.App.Analytics;

namespace Vantry.Tests.App.Games;

/// <summary>A machine host in surroundings that write down, in order, all that it asks for, raises and reports.</summary>
internal sealed class MachineBench : IGameSurroundings, IDisposable
{
    private static readonly string[] Triggers = ["gridloRoundEnd", "winLessThanBet", "win5xBet"];

    private readonly AnalyticsFixture analytics = new();
    private readonly List<string> trace = [];
    /// <summary>
    /// Counts the reports already looked at, kept or not. ReadReports starts from here, so a report
    /// enters the trace once even though the world hands back its whole list each time.
    /// </summary>
    private int reportsRead;

    public MachineBench()
    {
        // Set before the host is built, so that the fixture's front is in place for anything the
        // host reports from its start onwards.
        PerWorld<VantryAnalyticsManager>.Instance = analytics.Front;
        Host = new Node("Host").Add(new MachineManager(this));
        // The format puts a space before the digits, so 70 coins add " 70". Zero coins leave only
        // that space, which TrimEnd removes.
        Host.Listen<LockTopBarCoinAnimation>(e => Note($"{(e.isLocked ? "lock" : "release")} {e.source}{e.coins: #}".TrimEnd()));
        Host.Listen<MachineManager.GameLoadedEvent>(() => Note("ready"));
        Host.Listen<SoundChangedEvent>(e => Note(e.isMute ? "mute" : "unmute"));
        Host.Listen<TriggerOpenStoreEvent>(() => Note("store"));
    }

    public MachineManager Host { get; }

    public TestWorld World => analytics.World;

    public Dictionary<string, string> UserData { get; } = [];

    public Action? ErrorClosed { get; private set; }

    public IReadOnlyList<string> BlockMachines => ["blocked"];

    public double SettleBetDelay => 2;

    public bool IsShowingFreeSpins { get; set; }

    public long HiddenBalance => 777;

    public bool IsAnyDialogOpen { get; set; }

    /// <param name="game">A provider, a game type and optionally a name, as in "KSV gridlo".</param>
    public void Open(string game)
    {
        // "KSV gridlo" gives provider KSV, game type gridlo and the name "m". A text with a single
        // word fails on words[1].
        var words = game.Split(' ');
        var name = words.ElementAtOrDefault(2) ?? "m";
        Host.SetActiveMachineData(new() { Provider = words[0], Data = $"{{gameType:'{words[1]}'}}", Name = name });
    }

    public string Hear(string messages)
    {
        // The messages are joined by the caller with commas and become the elements of one array,
        // so several can arrive in a single call, in their order.
        Host.ProcessWebviewEvent($"{{eventJson:[{messages}]}}");
        return TakeTrace();
    }

    public string After(double seconds)
    {
        World.Advance(seconds);
        return TakeTrace();
    }

    public string TakeTrace()
    {
        // Picks up reports made after the last noted effect, which no Note has collected yet.
        ReadReports();
        // Closing a game leaves this run of four effects, shortened to one word to keep
        // expectations readable. It matches only when the four stand together in this order;
        // anything in between leaves them spelled out.
        var text = string.Join("; ", trace).Replace("release onwebviewclosed; top on; bottom; right on", "closed");
        trace.Clear();
        return text;
    }

    public string? GetUserData(string key) => UserData.GetValueOrDefault(key);

    /// <summary>
    /// The value is stored while the note's text is being built, so UserData and the trace cannot
    /// disagree.
    /// </summary>
    public void SetPublicUserData(string key, string value) => Note($"{key}={UserData[key] = value}");

    public void EnableTopBar(bool enabled) => Note(enabled ? "top on" : "top off");

    public void EnableRightBar(bool enabled) => Note(enabled ? "right on" : "right off");

    public void UnhideBottomBar() => Note("bottom");

    public void LoadGame(string name) => Note($"load {name}");

    /// <summary>
    /// There is no web view to tear down, so only the event of its closing is raised, and the host
    /// reacts to that.
    /// </summary>
    public void DestroyGame() => EventDispatcher.TriggerEvent(new WebviewClosedEvent());

    public void ReturnToLobby() => Note("lobby");

    public void ShowError(ErrorGenericDialogData error, Action closed)
    {
        // Kept rather than called, so the dialog counts as open until a test invokes it. A later
        // error replaces it.
        ErrorClosed = closed;
        Note($"dialog {error.Title}: {error.Body}");
    }

    public void FeedChallenge(Dictionary<string, object?> data, string machine) =>
        Note($"feed {string.Join(',', data.Select(field => $"{field.Key}={field.Value}"))}");

    public void PreloadInterstitial() => Note("preload");

    public void OfferInterstitial() => Note("interstitial");

    public void ReportSpin(int wager) => Note($"spin {wager}");

    public void Dispose() => analytics.Dispose();

    private void Note(string effect)
    {
        // Reports made before this effect must enter the trace ahead of it; without this read they
        // would land behind it and the order would be lost.
        ReadReports();
        trace.Add(effect);
    }

    private void ReadReports()
    {
        var reports = World.Reported();
        foreach (var report in reports[reportsRead..])
        {
            // Drops the first two words and splits the rest at the bars. "hollinanalytics logEvent
            // spin|5|-|-" becomes "spin(5)", as trailing commas and dashes are trimmed. A logged
            // event needs at least four fields, or the range fails. Other reports count only if
            // their first field is a listed trigger.
            var fields = report.Split(' ', 3)[^1].Split('|');
            if (report.StartsWith("hollinanalytics logEvent", StringComparison.Ordinal))
                trace.Add($"{fields[0]}({string.Join(',', fields[1..4]).TrimEnd(',', '-')})");
            else if (Triggers.Contains(fields[0]))
                trace.Add(fields[0]);
        }

        reportsRead = reports.Count;
    }
}
