using Corvane.GridloVantry.Desktop.Window;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness.Window;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Progression.Spin;
using Corvane.GridloVantry.Store.Ads;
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
        ["TopBarManager/Settings"],
        ["XpStar"],
        ["ExperienceBar", "PLAYER_PROFILE/Edit"],
        ["PiggyButton"],
        ["ChallengeButton"],
        ["LoyaltyButton", "MARKETING_GENERIC/Ok", "LoyaltyPanel/Info"],
        ["LeaderboardButton", "Tile1/View", "LeaderboardPanel/Tabs/SLOTS", "LeaderboardPanel/Info"],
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
    ];

    public static void Measure(WindowedApp app)
    {
        var worst = new List<(string What, double Ms, FrameSplit Split)>();
        foreach (var tab in Tabs)
            Watch(tab, TabSeconds, () => app.Press(tab));
        foreach (var walk in Walks)
        {
            foreach (var button in walk)
                Watch(button, OpeningSeconds, () => app.Press(button));
            CloseDialogs();
        }

        foreach (var (name, data) in Dialogs)
        {
            // Posted, so that building the dialog is part of a timed frame.
            Watch($"{name}", OpeningSeconds, () => app.World.Post(() => PopupManager.Instance.CreatePopup(name, data())));
            CloseDialogs();
        }

        Watch($"{NEW_DAILY_SPIN}", 2 * OpeningSeconds, () => OfferDailySpin(app));
        CloseDialogs();

        var longest = worst.OrderByDescending(opening => opening.Ms).Take(Named).ToList();
        Report.Remark($"Longest of {worst.Count} openings: {string.Join(", ", longest.Select(it => $"{it.What} {it.Ms:0} ms"))}");
        Report.Remark($"The worst frame came with the first opening of {longest[0].What}: {longest[0].Split}");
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
            app.FrameShown -= Keep;
            worst.Add((what, ms, split));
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

    private static void OfferDailySpin(WindowedApp app)
    {
        app.Game.Sandbox!.Transact(transaction => transaction.Players.Single().State<SpinRights>().NextDay = default);
        LobbyManager.Instance.StartRoutine(DailySpinManager.getInstance().AttemptToShowDailySpinDialog());
        app.WaitFor(() => app.Shows($"{NEW_DAILY_SPIN}"));
    }
}
