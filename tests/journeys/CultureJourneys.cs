using System.Globalization;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Journeys;

/// <summary>
/// Numbers and dates written for the player follow the device's language where they are said to, and keep one form
/// everywhere else. The process that runs the tests has a culture of its own, which the app must never see.
/// </summary>
public sealed class CultureJourneys
{
    [Theory]
    [InlineData("en-US", "1,234,567", @"\d{1,3}(,\d{3})+", "Completed March 16, 2030")]
    [InlineData("de-DE", "1.234.567", @"\d{1,3}(\.\d{3})+", "Completed März 16, 2030")]
    public void EachTextIsWrittenInTheCultureOfItsPlace(string name, string balance, string grouped, string completed)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        var start = new DateTimeOffset(2030, 3, 16, 12, 0, 0, TimeSpan.Zero);
        using var app = new TestApp(new() { Culture = culture, StartTime = start });
        app.EnterLobby(coins: 1_234_567, arrange: player => player.Wallet.LoyaltyPoints = 1_500);

        // The counter and the profile agree, and the day the player started is written alike on every device.
        app.WaitFor(() => app.TextOf("CoinCounter") == balance);
        app.Open(DialogName.PLAYER_PROFILE);
        Assert.Equal(balance, app.TextOf("PLAYER_PROFILE/Balance"));
        Assert.Equal("Started 16/03/2030", app.TextOf("PLAYER_PROFILE/Date"));
        app.Press("PLAYER_PROFILE/Close");

        app.OpenStore();
        Assert.Matches($"^{grouped}$", app.TextOf("Pack1/Amount"));
        app.Press("STORE/Close");

        app.Press("LeaderboardButton");
        app.Press("Tile1/View");
        app.WaitForText("In Progress");
        Assert.Matches($@"\+{grouped} Credits", app.TextOf("Rewards"));
        app.Press("Ranking/Toggle");
        app.WaitForText(completed);

        app.Press("LoyaltyButton");
        app.WaitForText($"{1_000.ToString("N0", culture)} TO Platinum");

        // The time the app went to the background is kept in the device's form, and read back in it on return.
        app.Pause();
        Assert.Equal(
            app.Time.GetUtcNow().UtcDateTime.ToString(culture), app.World.Preferences.GetString("AppBackgroundStart"));
        app.Resume();
        app.Advance(1);
        Assert.False(app.ShowsText("Session Expired"));
    }
}
