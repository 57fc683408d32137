/*
 * Drives the lobby's loyalty panel from end to end against a sandbox server whose faults are set
 * before the lobby opens. Points are credited on the server while the panel is shut, so the next
 * opening has to catch up by claiming a gift, playing a tier-up or asking for an email address.
 * Both journeys reach the panel through LobbyManager.Instance, which means the lobby must be
 * entered first, and they let its animations end before they check the screen.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Loyalty;

namespace Vantry.Tests.Journeys;

public sealed class LoyaltyJourneys
{
    private static LoyaltyController Panel => LobbyManager.Instance.rightBar.loyaltyController;

    [Fact]
    public void TheWelcomeGiftAndTheTierListSurviveAFailureAndATierUpSurvivesBeingCutShort()
    {
        using var app = new TestApp();
        app.Sandbox.Faults.Fail("/loyalty/tiers", times: 2);
        app.Sandbox.Faults.Fail("/claimCampaign");
        app.EnterLobby(arrange: player => player.Wallet.LoyaltyPoints = 90);
        app.Press("LoyaltyButton");
        WaitForRest(app, "10 TO Bronze");
        Assert.True(app.Shows("Tiers/Bronze/Lock") && !app.Shows("Tiers/Green/Scrim"));

        // Earns nothing: shutting and opening the panel is enough to send the failed gift claim
        // again. One failure and one success make the two claims counted at the end.
        EarnAndReopen(app, 0);
        app.Press("MARKETING_GENERIC/Ok");
        app.WaitFor(() => app.TextOf("CoinCounter") == "1,010,000" && !app.Shows("MARKETING_GENERIC"));

        // 90 + 25 = 115 points, which passes Bronze at 100 and leaves 285 to Silver at 400.
        // Closing the bar during the level-up must not swallow the reward, so the next opening has
        // to show it.
        EarnAndReopen(app, 25);
        app.WaitForText("LEVEL UP!");
        app.Advance(3);
        LobbyManager.Instance.rightBar.CloseBar();
        Assert.False(Panel.isAnimating);

        app.Advance(1);
        app.Press("LoyaltyButton");
        app.WaitFor("LOYALTY_REWARD");
        app.WaitForText("5% more coins in store packs");
        PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);
        WaitForRest(app, "285 TO Silver");
        Assert.False(app.Shows("Tiers/Bronze/Lock"));
        Assert.Equal(10, LobbyManager.Instance.rightBar.wheelBonusCoins);
        Assert.Equal(2, app.Sandbox.Traffic.Count("/claimCampaign"));
    }

    [Fact]
    public void PlatinumAsksForAnAddressAndAGiftWhoseAnswerWasLostStillReachesTheCounter()
    {
        using var app = new TestApp();
        app.Sandbox.Faults.LoseAnswer("/claimCampaign");
        app.EnterLobby(arrange: player => player.Wallet.LoyaltyPoints = 500).Press("LoyaltyButton");
        WaitForRest(app, "500 TO Gold");

        // 500 + 2,000 = 2,500 points, past Gold at 1,000 and 3,500 short of Diamond at 6,000. That
        // is why the last help page still shows a lock.
        EarnAndReopen(app, 2_000);
        app.Press("LOYALTY_REWARD/Continue");
        app.WaitFor("EMAIL_INPUT");
        app.Advance(1);
        Assert.True(Panel.inDialog);
        app.Press("EMAIL_INPUT/Close");
        WaitForRest(app, "3,500 TO Diamond");
        Assert.Equal("1,010,000", app.TextOf("CoinCounter"));

        app.Press("Tiers/Gold/Card");
        Assert.Equal(["Prev", "Next"], HelpParts(app));
        app.Press("LOYALTY_HELP/Next");
        Assert.Equal(["Prev", "Next", "Email"], HelpParts(app));
        app.Press("LOYALTY_HELP/Next");
        Assert.Equal(["Prev", "Lock"], HelpParts(app));
        app.Press("LOYALTY_HELP/Prev");
        app.Press("LOYALTY_HELP/Email");
        app.Type("EMAIL_INPUT/Email", "vip@example.com");
        app.PressKey(Key.Enter);
        app.Press("LoyaltyPanel/Info");
        Assert.Equal(["Next"], HelpParts(app));

        // With the address given, the Platinum page no longer asks for it.
        app.Press("LOYALTY_HELP/Close");
        app.Press("Tiers/Platinum/Card");
        Assert.Equal(["Prev", "Next"], HelpParts(app));
    }

    private static void EarnAndReopen(TestApp app, int points)
    {
        app.Press("LoyaltyButton");
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Credit(0, "purchase", points));
        app.Advance(1);
        app.Press("LoyaltyButton");
    }

    /// <summary>
    /// The text can appear while the panel is still moving, so both conditions must hold in the
    /// same check.
    /// </summary>
    private static void WaitForRest(TestApp app, string text) =>
        app.WaitFor(() => app.ShowsText(text) && !Panel.isAnimating, what: $"the panel to rest on \"{text}\"");

    private static string[] HelpParts(TestApp app)
    {
        // Without this wait, a part could count as absent only because the dialog had not opened
        // yet. The result keeps the order of the array, whatever the layout.
        app.WaitFor("LOYALTY_HELP/Dots");
        return [.. new[] { "Prev", "Next", "Email", "Lock" }.Where(part => app.Shows($"LOYALTY_HELP/{part}"))];
    }
}
