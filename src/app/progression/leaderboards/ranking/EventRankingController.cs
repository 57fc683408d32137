/*
 * Fills an EventRankingView from a board and its results, and keeps the board shown, the one the
 * toggle leads to and both logos in fields. Init sets the fields, fills the view, turns the node
 * on and starts the countdown. The toggle fetches the other board's standings and then calls Init
 * again with the two boards swapped, so the next press leads back.
 */
using Corvane.GridloVantry.Content;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Ranking;

/// <summary>Shows one board over the page that opened it, with a toggle to the board before if there was one.</summary>
public sealed class EventRankingController(EventRankingView view) : Component
{
    private LeaderboardData? displayLB, switchLB;
    private Sprite? gameLogo, altGameLogo;
    private bool isGreyMode;

    private string? cachedGameId => displayLB?.games?.FirstOrDefault();

    public static EventRankingController Create(Node page)
    {
        var root = page.Child("Ranking", active: false).Stretch();
        return root.Add(new EventRankingController(new(root)));
    }

    public void Dress(LeaderboardPage page) => view.Dress(page);

    /// <param name="altLogo">Shown instead of <paramref name="logo"/> for a board that has ended.</param>
    public void Init(LeaderboardResults results, LeaderboardData board, LeaderboardData? alternate, Sprite? logo, Sprite? altLogo)
    {
        (displayLB, switchLB, gameLogo, altGameLogo) = (board, alternate, logo, altLogo);
        isGreyMode = board.status == BoardWords.EXPIRED;

        view.GameLogo.Sprite = isGreyMode ? altLogo : logo;
        // The entries are filled before the grey mode is set, while they still paint themselves in
        // the mode of the board shown before; ToggleGreyMode then repaints them.
        SetTextFields(board.configuration?.podium?.rewards ?? [], results);
        view.ToggleGreyMode(isGreyMode);
        view.SetToggleState(isGreyMode, animate: false);
        view.PreviousToggle.Node.Active = alternate is not null;
        view.ShowPlayable(BoardActions.CanPlay(cachedGameId));

        Node.Active = true;
        ShowTime(board.expiredAt);
        PlayAnims();
    }

    public void Close() => Node.Active = false;

    public void TogglePreviousLeaderboard()
    {
        if (switchLB is not { } other)
            return;

        // Blocks a second press while the request is under way; both callbacks unblock it.
        view.PreviousToggle.Interactable = false;
        // The knob moves at once, before the answer, and FlipBack returns it if the request fails.
        view.SetToggleState(!isGreyMode, animate: true);
        BoardCalls.Standings(other._id, Switch, FlipBack);

        // With A running and B ended, Init(A, alternate B) leads here to Init(B, alternate A). The
        // logos keep their order, since Init picks by status.
        void Switch(LeaderboardResults results)
        {
            view.PreviousToggle.Interactable = true;

            // The player may have gone back, or on to another board, meanwhile.
            if (Node.Active && switchLB == other)
                Init(results, other, displayLB, gameLogo, altGameLogo);
        }

        void FlipBack()
        {
            view.PreviousToggle.Interactable = true;
            view.SetToggleState(isGreyMode, animate: true);
        }
    }

    public void PlayAnims() => view.GameLogo.Node.Scaled(0.6f).ScaleTo(1, 0.5f).With(Ease.OutBack);

    protected override void Awake()
    {
        view.PreviousToggle.Clicked += TogglePreviousLeaderboard;
        view.GameButton.Clicked += () => BoardActions.Play(cachedGameId, BoardActions.ShowNotPlayable);
    }

    private void SetTextFields(List<long> rewards, LeaderboardResults results)
    {
        view.ShowRewards(rewards);
        RankingEntry.SetAll(view.PodiumSpots, RankingRows.Podium(results));
        RankingEntry.SetAll(view.UserPositionSpots, RankingRows.UnderPodium(results, BoardCalls.PlayerId));
    }

    private void ShowTime(string? expiredAt)
    {
        // Stops the countdown of the board shown before, which would otherwise keep writing over
        // this one's text.
        StopAllRoutines();
        view.TimerText.Text = BoardTimes.Completed(expiredAt, Format.DeviceCulture);
        if (!isGreyMode)
            StartRoutine(BoardTimes.ExpiryCountdown(expiredAt, left => view.TimerText.Text = BoardTimes.RemainingPrefix + left));
    }
}
