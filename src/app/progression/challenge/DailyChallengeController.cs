/*
 * Holds the current challenge and decides what the panel shows of it. A fetched challenge goes
 * through OnChallengeReceived to PlayerUnderLevel or Begin, and Begin asks for the first progress.
 * Each later showing calls UpdateChallengeProgress, which locks the panel, fetches anew or asks
 * for progress. A progress answer for a live panel goes to the sequences and frees the play
 * buttons. Game events take a separate path through CheckObjectiveRelevance to the server, and
 * their answers change only the star count on the right bar.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;
using static Tarrow.GameHub.GameService.DailyChallengeAPI;

namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>
/// The daily challenge: it keeps in step with the server, which does all the counting, and reports what happens in the games.
/// While its panel shows, it has the <see cref="VaultSequences"/> act out what has changed.
/// </summary>
public sealed class DailyChallengeController : Component
{
    /// <summary>
    /// The first code locks the panel when it answers a fetch and raises the scrim when it answers
    /// a progress request. The other two take the feature away, if a message comes with them.
    /// </summary>
    private const int DC_MIN_LEVEL_ERROR = 31, DC_CREATION_ERROR_2 = 32, DC_CREATION_ERROR = 33;

    private readonly ChallengePanelView view;
    private readonly VaultSequences sequences;
    private readonly CountdownTimer countdownTimer;
    private CurrentChallengeDetails? currentChallenge;
    /// <summary>
    /// True from the first unclaimed progress answer that reaches a live panel until the panel is
    /// hidden or the challenge replaced.
    /// </summary>
    private bool hasFreshProgress;

    private DailyChallengeController(Node panel)
    {
        view = new ChallengePanelView(panel);
        countdownTimer = panel.Add(new CountdownTimer(view, OnTimerComplete));
        sequences = panel.Add(new VaultSequences(view, paidOut: StartTimer));
        // A foreach gives each round its own index, so each handler keeps the number of its
        // machine.
        foreach (var (index, machine) in view.machines.Index())
            machine.playButton.Clicked += () => OnMachineButtonPressed(index);
    }

    /// <summary>While true, the play buttons do nothing and the right bar stays open.</summary>
    public bool isVaultAnimating => sequences.IsRunning;

    public bool isChallengeClaimed => currentChallenge is { claimed: true };

    private static RightBar RightBar => LobbyManager.Instance.rightBar;

    private static DailyChallengeAPI Server => App.Instance.GameService.DailyChallenge;

    private static int? PlayerLevel => App.Instance.UserInfo?.XpLevel;

    /// <summary>Builds the panel in the right bar's hidden <paramref name="panel"/> node, which the bar shows.</summary>
    public static DailyChallengeController Create(Node panel) => panel.Add(new DailyChallengeController(panel));

    public CurrentChallengeDetails? GetDailyChallengeDetails() => currentChallenge;

    public bool IsMachinePressable() => hasFreshProgress && !isVaultAnimating;

    /// <summary>
    /// An answer that is null, refused or incomplete leaves the current challenge in place.
    /// </summary>
    public void OnChallengeReceived(WebRequestResult handle, DailyChallengeResponse? answer)
    {
        if (answer is null)
            return;

        // Has to be tested before IsRefusal, which takes any message for a refusal and would leave
        // the panel without its locked state.
        if (answer is { Message: not (null or ""), ErrorCode: DC_MIN_LEVEL_ERROR })
            PlayerUnderLevel(answer.MinLevel);
        else if (IsRefusal(answer.Message, answer.ErrorCode, answer.Status))
            return;
        else if (PlayerLevel < answer.MinLevel)
            PlayerUnderLevel(answer.MinLevel);
        else if (CurrentChallengeDetails.Read(answer, App.Instance.ToDeviceTime(answer.EndDate)) is { } challenge)
            Begin(challenge);
    }

    /// <summary>For each showing of the panel.</summary>
    public void UpdateChallengeProgress()
    {
        // These are nullable comparisons: without user info or a challenge the test is false, and
        // the next branches decide.
        if (PlayerLevel < currentChallenge?.minLevel)
            view.ShowLocked(currentChallenge.minLevel);
        else if (currentChallenge is null || currentChallenge.NextChallengeDate < Clock.UtcNow)
            GetDailyChallenge();
        else
            AskForProgress(currentChallenge, OnChallengeProgressSuccess);
    }

    public void CheckLevelUp()
    {
        // Tests for equality so that only reaching the level counts: with a minimum of 20, the
        // step to 20 passes and the step to 21 does not.
        if (currentChallenge is null || PlayerLevel != currentChallenge.minLevel)
            return;

        RightBar.SetCTAreadyForDaily();
        GetDailyChallenge();
        RightBar.NotifierSequenceForDailyChallenge();
    }

    /// <summary>Reports one event of a game to each objective that it counts for.</summary>
    public void CheckObjectiveRelevance(Dictionary<string, object?> data, string machineName)
    {
        // Also false when there is no challenge yet. One for a player below its level passes, but
        // has no objectives to loop over.
        if (currentChallenge is not { claimed: false })
            return;

        foreach (var objective in currentChallenge.objectives)
        {
            // Null means that the event does not count for this objective. An event that counts
            // for two objectives is sent as two requests.
            if (objective.ValidateObjective(data, machineName) is not { } amount)
                continue;

            // Shown at once, without waiting for the server's answer.
            if (objective.IsHelpedBy(amount))
                RightBar.PlayDcContribution();
            Server.DailyChallengeEvent(
                new() { UserHash = App.Instance.AuthHash, Events = [new() { Name = objective.name, Amount = amount }] },
                OnDailyChallengeEventSuccess,
                onFail: null);
        }
    }

    public void StartTimer()
    {
        if (currentChallenge is not { isUnderLevel: false } challenge)
            return;

        // A claimed challenge counts as over even before its end date, so the countdown goes
        // straight to the next one.
        if (challenge.IsOver)
        {
            view.ShowOver();
            countdownTimer.Run("NEXT CHALLENGE IN:", challenge.NextChallengeDate);
        }
        else
        {
            countdownTimer.Run("CHALLENGE ENDS IN:", challenge.endDate);
        }
    }

    public void StopTimer() => countdownTimer.Stop();

    public IEnumerator OpeningAnimationWiggle() => view.Wiggle();

    /// <summary>A missing picture leaves the old one.</summary>
    public void SetObjectiveBoxTextures(IReadOnlyList<Sprite?> buttons, IReadOnlyList<Sprite?> logos)
    {
        // Zip stops at the shortest list: with two pictures, the third machine keeps what it has.
        foreach (var (machine, icon, logo) in view.machines.Zip(buttons, logos))
            machine.ShowGame(icon, logo);
    }

    /// <summary>
    /// The next showing has to get progress from the server before the play buttons work again.
    /// </summary>
    protected override void OnDisable() => hasFreshProgress = false;

    /// <summary>Whether the answer is a refusal. Some of those also take the feature away.</summary>
    private static bool IsRefusal(string? message, int errorCode, string? status)
    {
        // Without a message the status decides, and with one only the two creation errors are
        // fatal. A message with any other code is still a refusal, but the feature stays.
        var isFatal = string.IsNullOrEmpty(message)
            ? "failure".Equals(status, StringComparison.OrdinalIgnoreCase)
            : errorCode is DC_CREATION_ERROR or DC_CREATION_ERROR_2;
        if (isFatal)
            RightBar.DisableDailyChallenge();
        return !string.IsNullOrEmpty(message) || !string.IsNullOrEmpty(status);
    }

    /// <summary>
    /// Demands exactly three entries, none of them null, so that callers can pair them with the
    /// objectives by position.
    /// </summary>
    private static List<DailyChallengeProgressObjective>? ObjectivesOf(DailyChallengeProgressResponse? progress) =>
        progress?.Objectives is [not null, not null, not null] objectives ? objectives : null;

    // The panel itself changes only when it is next shown.
    private static void OnDailyChallengeEventSuccess(WebRequestResult handle, DailyChallengeProgressResponse? progress) =>
        ShowStars(progress);

    private static void ShowStars(DailyChallengeProgressResponse? progress)
    {
        if (ObjectivesOf(progress) is { } objectives)
            RightBar.SetDailyChallengeCompleteCount(objectives.Count(objective => objective.Completed), isReset: false);
    }

    private static IEnumerator Launch(string game)
    {
        LobbyManager.Instance.ReturnToLobby(false);
        yield return Wait.Seconds(0.3);
        LobbyManager.Instance.LoadGame(game, failCallback: null);
        RightBar.CloseBar();
    }

    private void GetDailyChallenge() => Server.GetDailyChallenge(App.Instance.AuthHash, OnChallengeReceived, onFail: null);

    private void PlayerUnderLevel(int minLevel)
    {
        // Keeps the level, which CheckLevelUp later compares with the player's.
        Replace(new(minLevel));
        view.ShowLocked(minLevel);
        RightBar.PlayerUnderLevel();
    }

    private void Begin(CurrentChallengeDetails challenge)
    {
        // Has to come before the progress request, because AskForProgress drops answers for a
        // challenge that is not the current one.
        Replace(challenge);
        view.ShowNew(challenge);
        AskForProgress(challenge, OnFirstChallengeProgressSuccess);
        EventDispatcher.TriggerEvent(new ChallengeProcessedEvent(challenge));
        challenge.ReportReceived();
    }

    /// <summary>
    /// Sequences and countdown belong to the old challenge, so they stop before the new one takes
    /// its place.
    /// </summary>
    private void Replace(CurrentChallengeDetails challenge)
    {
        sequences.Stop();
        countdownTimer.Stop();
        (currentChallenge, hasFreshProgress) = (challenge, false);
    }

    // An answer about a challenge that has been replaced meanwhile is dropped.
    private void AskForProgress(
        CurrentChallengeDetails challenge, Action<CurrentChallengeDetails, DailyChallengeProgressResponse> apply) =>
        Server.GetDailyChallengeProgress(
            App.Instance.AuthHash,
            (_, progress) =>
            {
                // Compares references, so the same challenge fetched again also counts as a
                // replacement.
                if (progress is not null && challenge == currentChallenge)
                    apply(challenge, progress);
            },
            onFail: null);

    /// <summary>
    /// Copies the server's standings straight into the objectives, even while the panel is hidden.
    /// The answer then goes on to OnChallengeProgressSuccess, which does the part that needs a live
    /// panel.
    /// </summary>
    private void OnFirstChallengeProgressSuccess(CurrentChallengeDetails challenge, DailyChallengeProgressResponse progress)
    {
        if (IsRefusal(progress.Message, progress.ErrorCode, progress.Status))
            return;

        if (progress.Claimed)
        {
            ShowClaimed(challenge);
        }
        else if (ObjectivesOf(progress) is { } standings)
        {
            RightBar.DCProgressForToolTipSuccess(new(), progress);
            foreach (var (objective, standing) in challenge.objectives.Zip(standings))
                (objective.currentAmount, objective.machineIsComplete) = (standing.Amount, standing.Completed);

            var count = standings.Count(standing => standing.Completed);
            // Counts as a reset only when no objective is complete.
            RightBar.SetDailyChallengeCompleteCount(count, isReset: count == 0);
            if (IsLive)
                view.Vault.Jiggle();
            OnChallengeProgressSuccess(challenge, progress);
        }
    }

    private void OnChallengeProgressSuccess(CurrentChallengeDetails challenge, DailyChallengeProgressResponse progress)
    {
        // What the player would not see is left to be acted out, and claimed, at the next opening.
        if (!IsLive || isVaultAnimating)
            return;

        // Tested before the refusal, so a claimed challenge is shown as such whatever status comes
        // with it.
        if (progress.Claimed)
        {
            ShowClaimed(challenge);
            return;
        }

        // The message is withheld, so only the status can refuse here, and "failure" then takes
        // the feature away.
        if (IsRefusal(message: null, progress.ErrorCode, progress.Status))
            return;

        // Set from each answer that gets this far, so the scrim goes again with the first one that
        // lacks the code.
        view.killswitchScrim.Active = progress.ErrorCode == DC_MIN_LEVEL_ERROR;
        if (view.killswitchScrim.Active || ObjectivesOf(progress) is not { } standings)
            return;

        // The buttons still wait for the sequences, because IsMachinePressable checks both.
        hasFreshProgress = true;
        ShowStars(progress);
        sequences.SetObjectiveProgress(challenge, standings.ConvertAll(standing => standing.Amount));
        StartTimer();
    }

    private void ShowClaimed(CurrentChallengeDetails challenge)
    {
        if (!challenge.claimed)
        {
            // Has to be set before StartTimer, which reads it through IsOver. The star count goes
            // to the bar only on the first call, while the panel is redrawn on each.
            challenge.claimed = true;
            RightBar.SetDailyChallengeCompleteCount(CurrentChallengeDetails.MAX_BUTTONS, isReset: false);
        }

        view.ShowClaimed();
        StartTimer();
    }

    /// <summary>
    /// Runs when either countdown ends, the challenge's own or the one to the next. Closing the bar
    /// makes the player open the panel again, and that showing asks the server for what is current.
    /// </summary>
    private void OnTimerComplete()
    {
        // A running sequence gives the bars back itself.
        if (isVaultAnimating)
            return;

        RightBar.CloseBar();
        VaultSequences.EnableBars(true);
    }

    private void OnMachineButtonPressed(int index)
    {
        // A press is dropped without fresh progress, during a sequence, once the challenge is
        // claimed or past its end, and while there is no config to name the default games.
        if (!IsMachinePressable() || currentChallenge is not { IsOver: false } || App.Instance.GVConfig is not { } config)
            return;

        // The launch closes this panel, so the bar runs it.
        if (currentChallenge.objectives[index].GameToOpen(config.machine_config) is { } game)
            sequences.Press(view.machines[index], then: () => RightBar.StartRoutine(Launch(game)));
    }
}
