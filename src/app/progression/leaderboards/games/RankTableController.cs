using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Games;

/// <summary>The scrolling table of a games tab. Four rows fit; with more, it scrolls and shows its scrollbar.</summary>
public sealed class RankTableController(Node page)
{
    private readonly ScrollView scrollRect = GameRankView.Table(page);

    public void ResetScrollPosition() => scrollRect.Offset = 0;

    public void Init(IEnumerable<GameTabInfo> games, GridloSlotsContentController parent)
    {
        scrollRect.Content.DestroyChildren();
        foreach (var (index, game) in games.Index())
            new GameRankController(GameRankView.Line(scrollRect.Content, game.gameName ?? "Game")).Init(index + 1, game, parent);
    }
}
