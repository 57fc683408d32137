/*
 * Fills a GameRankView with one game and answers its clicks. The constructor hooks up the buttons
 * once and Init then stores the game's ids, so a row can be filled again without clicks being
 * handled twice. A click on View fetches the standings of the stored board and passes them to the
 * parent tab, which opens the ranking.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Games;

/// <summary>A game's row, from which the player starts the game or views its board.</summary>
public sealed class GameRankController
{
    private readonly GameRankView view;
    private GridloSlotsContentController? parentController;
    private string? gameId, leaderboardId;

    public GameRankController(GameRankView view)
    {
        this.view = view;
        view.GameButton.Clicked += Play;
        view.View?.Clicked += OnViewButtonPressed;
    }

    public void Init(int rank, GameTabInfo game, GridloSlotsContentController? parent)
    {
        (gameId, parentController) = (game.gameId, parent);
        // View opens the first board that is not of the biggest-win type; with no such board the
        // id is null.
        leaderboardId = game.leaderboards?.Find(board => board.leaderboardType != BoardWords.TYPE_BIGGEST_WIN)?.leaderboardId;

        view.Root.Active = true;
        view.RankText.Text = Format.Number(rank);
        view.CreditsWonText.Text = Format.Number(game.creditsWon);
        view.GameLogoImage.Sprite = AssetBundleManager.Instance.LookupMachineSquareName(gameId);
        view.Icon?.Sprite = AssetBundleManager.Instance.LookupMachineSquareIcon(gameId);
        view.GameNameText?.Text = LobbyManager.Instance.LookupGameTitle(gameId);
        view.GameButton.Interactable = BoardActions.CanPlay(gameId);
    }

    public void Hide() => view.Root.Active = false;

    public void OnViewButtonPressed()
    {
        BoardActions.AwaitRanking();
        BoardCalls.Standings(
            leaderboardId, results => parentController?.OpenRankingView(results, view.GameLogoImage.Sprite, leaderboardId),
            BoardActions.ShowNoData);
    }

    private void Play()
    {
        // While the tutorial runs a click does nothing, not even show the not-playable message.
        if (!FTUEManager.Instance.isTutorialOngoing)
            BoardActions.Play(gameId, BoardActions.ShowNotPlayable);
    }
}
