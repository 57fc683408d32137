using Corvane.GridloVantry.Desktop.Window;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness.Window;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Leaderboards;
using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Progression.Spin;
using Corvane.GridloVantry.Store.Ads;
using Corvane.Sandbox.Boards;
using Corvane.Sandbox.Http;
using Corvane.Sandbox.Spin;
using static Corvane.GridloVantry.DialogName;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>The longest frame while each tab, panel and dialog is opened for the first time in the run.</summary>
internal static class FirstOpenings
{
    private const double TabSeconds = 2.5, OpeningSeconds = 1.5;
    private const int Named = 8;

    private static readonly string[] Tabs = ["Tabs/GRIDLO", "Tabs/SLOTS", "Tabs/FEATURED"];

    /// <summary>Each walk starts in the lobby; whatever dialog it leaves open is closed.</summary>
    private static readonly string[][] Walks =
    [
        ["TopBarManager/Buy", "BOOSTTab", "VIPTab"],
        ["TopBarManager/Buy", "Pack1/Buy", "PurchaseSheet/Buy", "PURCHASE_CONFIRM/Collect"],
        ["TopBarManager/Buy", "Pack1/Info"],
        ["TopBarManager/FreeCoins", "AdSheet/Skip"],
        ["TopBarManager/Settings"],
        ["XpStar"],
        ["ExperienceBar", "PLAYER_PROFILE/Edit"],
        ["PiggyButton"],
        ["ChallengeButton"],
        ["LoyaltyButton", "MARKETING_GENERIC/Ok", "LoyaltyPanel/Info"],
        [
            "LeaderboardButton", "Tile1/View", "LeaderboardPanel/Tabs/GRIDLO", "Games/View",
            "LeaderboardPanel/Tabs/SLOTS", "LeaderboardPanel/Tabs/BIG WINS", "LeaderboardPanel/Info",
        ],
        ["LeaderboardButton"],
    ];

    /// <summary>The dialogs that no button of the lobby opens.</summary>
    private static readonly (DialogName Name, Func<DialogData?> Data)[] Dialogs =
    [
        (ERROR_GENERIC, () => new ErrorGenericDialogData()),
        (NOT_ENOUGH_CREDITS, () => null),
        (LOGIN_TO_FB, () => null),
        (EMAIL_INPUT, () => null),
        (REGION_BLOCK, () => null),
        (FORCED_UPDATE, () => null),
        (GDPR_MARKETING_OPT_IN, () => null),
        (RVA_COLLECT, () => new RVACollectDialogData(creditsCollected: 0)),
        (LOYALTY_REWARD, () => new LoyaltyRewardDialogData(loyaltyTier: 2)),
        (LOST_CONNECTION, () => null),
        (SESSION_ENDED, () => null),
        (CTA_GENERIC, () => new CTAGenericDialogData
        {
            BGImage = FeaturePosters.PigFeatureUnlock, ButtonImage = FeaturePosters.PigFeatureUnlockBtn,
        }),
    ];

    public static void Measure(WindowedApp app)
    {
        var worst = new List<(string What, double Ms, FrameSplit Split)>();
        var pressed = new HashSet<string>();
        foreach (var tab in Tabs)
            Watch(tab, TabSeconds, () => app.Press(tab));
        foreach (var walk in Walks)
        {
            foreach (var button in walk)
                Watch(pressed.Add(button) ? button : $"{button} again", OpeningSeconds, () => app.Press(button));
            CloseDialogs();
        }

        foreach (var (name, data) in Dialogs)
        {
            // Posted, so that building the dialog is part of a timed frame.
            Watch($"{name}", OpeningSeconds, () => app.World.Post(() => PopupManager.Instance.CreatePopup(name, data())));
            CloseDialogs();
        }

        foreach (var onEvent in (bool[])[false, true])
        {
            var name = onEvent ? LEADERBOARD_VICTORY_EVENT : LEADERBOARD_VICTORY_GENERIC;
            Watch($"{name}", OpeningSeconds, () => AnnounceWin(app, onEvent, name));
            CloseDialogs();
        }

        // The daily spin's scenes follow one another on their own once the wheel is spun. Each watch ends on the frame that
        // first draws the scene it waits for, and so holds what that drawing costs: it is named after that scene.
        Watch($"{NEW_DAILY_SPIN}", 2 * OpeningSeconds, () => OfferDailySpin(app));
        Watch($"{NEW_DAILY_SPIN}/ReturnBoard", 0, () => SceneAfter("Spin", "ReturnBoard"));
        Watch($"{NEW_DAILY_SPIN}/Totals", 0, () => SceneAfter(null, "Totals"));
        Watch($"{NEW_DAILY_SPIN}/closing", 0, () => app.WaitFor(() => !app.Shows($"{NEW_DAILY_SPIN}")));
        CloseDialogs();

        var longest = worst.OrderByDescending(opening => opening.Ms).Take(Named).ToList();
        Report.Remark($"Longest of {worst.Count} openings: {string.Join(", ", longest.Select(it => $"{it.What} {it.Ms:0} ms"))}");
        Report.Remark($"The worst frame came with the opening of {longest[0].What}: {longest[0].Split}");
        Report.Remark($"The worst frames of the openings have a median of {worst.Select(it => it.Ms).ToList().Median():0} ms");
        if (LoadAverage() is { } load)
            Report.Remark($"Meanwhile the machine was running {load} tasks at a time, a minute's average, for its {Environment.ProcessorCount} cores");
        Report.Figure("worstFrameMs", longest[0].Ms, longest[0].What);

        void Watch(string what, double seconds, Action open)
        {
            var (ms, split) = (0.0, default(FrameSplit));
            void Keep(double frame)
            {
                if (frame > ms)
                    (ms, split) = (frame, app.Game.LastFrame);
            }

            app.FrameShown += Keep;
            open();
            app.Advance(seconds);
            // While the piggy bank counts its coins up (on game time, slow on slow frames), the bar refuses to leave it; its
            // frames belong to the opening that started it.
            app.WaitFor(() => !LobbyManager.Instance.rightBar.piggyController.isNotCloseable);
            app.FrameShown -= Keep;
            worst.Add((what, ms, split));
        }

        void SceneAfter(string? pressing, string scene)
        {
            if (pressing is not null)
                app.Press($"{NEW_DAILY_SPIN}/{pressing}");
            app.WaitFor(() => app.Shows($"{NEW_DAILY_SPIN}/{scene}"), scene);
        }

        void CloseDialogs()
        {
            PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);
            app.Advance(0.2);
        }
    }

    // A busy machine lengthens the worst frame most, so it is said with it. Only Linux tells it.
    private static string? LoadAverage()
    {
        const string Source = "/proc/loadavg";
        return File.Exists(Source) ? File.ReadAllText(Source).Split(' ')[0] : null;
    }

    /// <summary>
    /// Has the server answer the next check for results with a board that the player has just won, as it keeps one when a
    /// board ends, and checks as a push of the win would have the app do.
    /// </summary>
    private static void AnnounceWin(WindowedApp app, bool onEvent, DialogName dialog)
    {
        var sandbox = app.Game.Sandbox!;
        var (playerId, results) = sandbox.Transact(transaction =>
        {
            var player = transaction.Players.Single();
            var board = BoardCalendar.RunningAt(transaction.Now)
                .First(board => onEvent ? board.Type == Board.Event : board.Type is not (Board.Event or Board.BiggestWin));
            var rivals = sandbox.Feature<BoardsFeature>().Rank(transaction, board);
            var own = Standing.Of(player, (rivals.FirstOrDefault()?.Score ?? 0) + 1, board.Games[0].Id);
            // The ranking holds the player too, once they have a score.
            Standing[] top = [.. rivals.Where(rival => rival.UserID != own.UserID).Prepend(own)
                .Take(board.Terms.Prizes.Length).Select((standing, index) => standing with { Position = index + 1 })];
            var win = new
            {
                leaderboardID = board.Id,
                startedAt = board.Period.Start,
                expiredAt = board.Period.End,
                results = new
                {
                    topUsers = top,
                    userScore = top[0],
                    rewards = new[] { new { top[0].UserID, top[0].Username, top[0].Avatarurl, coins = board.Terms.Prizes[0] } },
                    lType = board.Type,
                    games = new[] { own.GameID },
                },
            };
            return (player.Id, Wire.Json(new { results = new[] { win } }));
        });
        sandbox.Faults.Answer($"/lboards/v1/results/{playerId}", results);
        app.World.Post(() => LeaderboardDisplayHandler.Instance.CheckLeaderboardVictories());
        app.WaitFor(() => app.Shows($"{dialog}"));
    }

    private static void OfferDailySpin(WindowedApp app)
    {
        app.Game.Sandbox!.Transact(transaction => transaction.Players.Single().State<SpinRights>().NextDay = default);
        LobbyManager.Instance.StartRoutine(DailySpinManager.getInstance().AttemptToShowDailySpinDialog());
        app.WaitFor(() => app.Shows($"{NEW_DAILY_SPIN}"));
    }
}
