using Corvane.GridloVantry.Progression.Leaderboards.Tournament;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>Turns a game's tournament banner into a badge: its place, over a bar with its share of the spins.</summary>
public sealed class EventLabelRankingController(Rig banner, ProgressBar fillbar, Func<string?> gameId, Func<bool>? isRunning)
    : Component
{
    private const string BANNER_VRRL = "VRRL";
    private const int LastBadgedPlace = 4;

    /// <param name="isRunning">Given where a game is also shown before and after its time in the tournament.</param>
    public static EventLabelRankingController Create(Rig banner, Func<string?> gameId, Func<bool>? isRunning = null)
    {
        var label = banner.Node.Child("RankingLabel");
        var fillbar = label.AddProgressBar("Spins", Tone.Gold, width: 180, height: 26).At(0, -40);
        return label.Add(new EventLabelRankingController(banner, fillbar, gameId, isRunning));
    }

    public void Refresh()
    {
        var spins = EventSpinsManager.Instance;
        var place = spins.GetPosition(gameId());
        var hasEnded = isRunning?.Invoke() == false;
        var clip = hasEnded ? $"{BANNER_VRRL}Ended" : $"{BANNER_VRRL}{place}";

        fillbar.Node.Active = !hasEnded;
        fillbar.GlideTo(spins.GetFillBar(gameId()));
        banner.Node.Active = (hasEnded || place is >= 1 and <= LastBadgedPlace) && banner.HasClip(clip);
        if (banner.Node.Active && banner.Current()?.Name != clip)
            banner.Loop(clip);
    }

    protected override void Awake() => this.Listen<RankedSpinUpdated>(_ => Refresh());

    protected override void Start() => Refresh();
}
