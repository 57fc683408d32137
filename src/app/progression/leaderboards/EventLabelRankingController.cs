using Corvane.GridloVantry.Progression.Leaderboards.Events;
using Corvane.GridloVantry.Progression.Leaderboards.Tournament;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>Turns a game's tournament banner into a badge: its place, over a bar with its share of the spins.</summary>
public sealed class EventLabelRankingController(Rig banner, Func<string?> gameId, GameTile? gameTile) : Component
{
    private const string BANNER_VRRL = "VRRL";
    private const int LastBadgedPlace = 4;

    private readonly ProgressBar fillbar = banner.AddProgressBar("Spins", Tone.Gold, width: 180, height: 26).At(0, -40);

    /// <summary>For a game's button in the lobby.</summary>
    public static EventLabelRankingController Create(Rig banner, Func<string?> gameId) =>
        banner.Node.Add(new EventLabelRankingController(banner, gameId, gameTile: null));

    /// <summary>For a tile of the event tab, which also shows a game before and after its time in the tournament.</summary>
    public static EventLabelRankingController Create(Rig banner, GameTile tile) =>
        banner.Node.Add(new EventLabelRankingController(banner, () => tile.GameId, tile));

    public void Refresh()
    {
        if (gameTile is null)
            SetLabelRank();
        else
            SetLabelRankLeaderboard(gameTile);
    }

    protected override void Awake() => this.Listen<RankedSpinUpdated>(_ => Refresh());

    protected override void Start() => Refresh();

    private void SetLabelRank()
    {
        var place = EventSpinsManager.Instance.GetPosition(gameId());
        fillbar.GlideTo(EventSpinsManager.Instance.GetFillBar(gameId()));
        Show(place is >= 1 and <= LastBadgedPlace ? $"{BANNER_VRRL}{place}" : null);
    }

    private void SetLabelRankLeaderboard(GameTile tile)
    {
        fillbar.Node.Active = tile.eventStatus == GameTile.ColumnStatus.active;
        if (fillbar.Node.Active)
            SetLabelRank();
        else
            Show($"{BANNER_VRRL}Ended");
    }

    private void Show(string? clip)
    {
        banner.Node.Active = clip is not null && banner.HasClip(clip);
        if (banner.Node.Active && banner.Current()?.Name != clip)
            banner.Loop(clip!);
    }
}
