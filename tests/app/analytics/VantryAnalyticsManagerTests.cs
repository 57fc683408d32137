/*
 * Covers what the table in CatalogueTests leaves out: starting through the framework, missing
 * player or store data, the merging of keys, and numbers under a culture with a decimal comma.
 * Apart from the first test, which boots TarrowManager in a bare TestWorld, each builds an
 * AnalyticsFixture, changes its state and reads the reported lines. The first line is the
 * publisher's for ordinary events and the marketing service's for purchases and spends.
 */
using System.Globalization;
using Corvane.GridloVantry.Analytics;
using Corvane.GridloVantry.Harness;
using Tarrow.Core;

namespace Vantry.Tests.App.Analytics;

public sealed class VantryAnalyticsManagerTests
{
    [Fact]
    public void The_front_reports_as_soon_as_the_framework_has_booted()
    {
        using var t = new TestWorld();
        new Node("Tarrow").Add<TarrowManager>().Initialize(Config.LoadBuiltIn());
        t.Step();

        VantryAnalyticsManager.Instance.DispatchLowMemoryEvent();

        Assert.Same(VantryAnalyticsManager.Instance, VantryAnalyticsManager.Instance);
        // Counted from the end, as booting may have reported lines of its own. This test does not
        // set a culture, so the pattern accepts a point or a comma as the decimal mark.
        Assert.Matches(@"^hollinanalytics logEvent low_memory\|lobby\|[\d.,]+GB\|8[.,]192\d*GB\|null$", t.Reported()[^2]);
    }

    [Fact]
    public void Before_sign_in_the_publisher_gets_only_the_events_keys_and_marketing_none()
    {
        using var app = new AnalyticsFixture { User = null };

        // True and the text "True" both become 1, false becomes 0 and null becomes "-", while the
        // lower-case text "true" stays as it is. The second dictionary is meant for marketing, yet
        // none of it may arrive without a player.
        Assert.Equal(
            ["hollinanalytics logEvent e|-|-|-|a=1&b=1&c=0&d=-&f=true", "leanplum track e|se1=-&se2=-&se3=-"],
            app.ReportedBy(front => front.DispatchEvent(
                new VantryAnalyticsEvent("e"),
                new Dictionary<string, object?> { ["a"] = true, ["b"] = "True", ["c"] = false, ["d"] = null, ["f"] = "true" },
                new Dictionary<string, string?> { ["dropped"] = "yes" })));
    }

    [Fact]
    public void A_common_key_that_the_event_has_keeps_its_place_and_takes_the_players_value()
    {
        using var app = new AnalyticsFixture();

        var keys = app.Front.GetCommonExtensionData(new Dictionary<string, string?> { ["level"] = "99", ["own"] = "x" });

        // The event's level of 99 gives way to the player's 7 but stays in first place. Common
        // keys that the event lacks follow after its own.
        Assert.Equal(["[level, 7]", "[own, x]", "[coin_balance, 5000000000]"], keys.Take(3).Select(pair => $"{pair}"));
    }

    [Fact]
    public void Each_event_reads_the_player_as_they_are_at_that_moment()
    {
        using var app = new AnalyticsFixture();
        // The steps build on one another, since they change the same user and nothing is reset
        // between them. Null and empty differ: an empty cohort list gives an empty value and no
        // list gives "-"; an empty tier name gives Green and no loyalty data gives "-".
        var user = app.User!;
        (Action Change, string Expected)[] steps =
        [
            (() => user.FBUser = true, "&social_id=fb1&"),
            (() => user.FbId = null, "&social_id=null&"),
            (() => user.CurrentCohorts = [], "&player_cohorts=&"),
            (() => user.CurrentCohorts = null, "&player_cohorts=-&"),
            (() => (app.SessionId, user.ID, user.CreateAt) = ("", "", "never"), "&session=-&player_id=-&pid_createat=-&"),
            (() => app.Loyalty!.loyaltyTierName = "", "&loyalty_tier=Green"),
            (() => app.Loyalty = null, "&loyalty_tier=-"),
        ];

        foreach (var (change, expected) in steps)
        {
            change();
            Assert.Contains(expected, app.ReportedBy(front => front.DispatchAppLoadEndEvent())[0]);
        }
    }

    /// <summary>
    /// The manufacturer decides between gp and az, and a first purchase between the endings 1 and
    /// n. A price of 4.985 is booked as 4.98, the currency sign and group comma of "$1,000.50" are
    /// accepted, and "free" counts as 0.0.
    /// </summary>
    [Theory]
    [InlineData("4.99", true, "Google", "gpbuy1|4.99")]
    [InlineData("4.985", true, "Amazon", "azbuy1|4.98")]
    [InlineData("$1,000.50", false, "Amazon", "azbuyn|1000.5")]
    [InlineData("free", false, "Google", "gpbuyn|0.0")]
    public void Revenue_is_the_servers_price_even_where_a_comma_is_the_decimal_mark(
        string price, bool first, string manufacturer, string booked)
    {
        using var app = new AnalyticsFixture(new TestOptions { Manufacturer = manufacturer });
        // Must follow the fixture, whose constructor sets the invariant culture and would undo
        // this.
        UseDecimalComma();

        var calls = app.ReportedBy(front => front.DispatchPurchaseEvent(
            "sku", price, "9", first, "", null, "t", "EUR", "0", "pack", "-", "-"));

        Assert.StartsWith($"leanplum trackPurchase Purchase|{booked.Split('|')[1]}|USD|", calls[0]);
        Assert.Equal($"adjust trackRevenue {booked}|USD", calls[1]);
    }

    /// <summary>
    /// A point and a comma are both read as the decimal mark here, and a quantity that is no number
    /// costs 0.0.
    /// </summary>
    [Theory]
    [InlineData("2.5", "2.5")]
    [InlineData("2,5", "2.5")]
    [InlineData("-", "0.0")]
    public void A_spend_is_read_whether_the_page_or_the_device_wrote_it(string quantity, string cost)
    {
        using var app = new AnalyticsFixture();
        UseDecimalComma();

        var calls = app.ReportedBy(front => front.DispatchCurrencySpendEvent("spin", "coins", quantity, "", "", ""));

        Assert.Contains($"&Cost={cost}&", calls[0]);
    }

    [Fact]
    public void Without_a_catalogue_the_lobby_load_waits_and_a_store_failure_is_still_reported()
    {
        using var app = new AnalyticsFixture { User = null, Store = null };
        var lobbyLoad = app.Front.DispatchLobbyLoadEvent(2);

        // A MoveNext that returns true means that the operation is still waiting. Two steps must
        // report nothing while there is no store.
        Assert.Empty(app.ReportedBy(_ => Assert.True(lobbyLoad.MoveNext() && lobbyLoad.MoveNext())));
        Assert.EndsWith("|store_cohort=-&store_template=-", app.ReportedBy(a => a.DispatchStoreInitializedFailEvent("why"))[0]);

        app.Store = new() { StoreName = "late" };
        // Once the store is there, the next step reports and ends. With no player there are no
        // common keys, so the line stops at the store's name.
        Assert.EndsWith("lobby_load|-|-|2|store_cohort=late", app.ReportedBy(_ => Assert.False(lobbyLoad.MoveNext()))[0]);
    }

    /// <summary>
    /// A new instance, because the shared InvariantCulture is read-only. The point now groups
    /// digits, so a price of "4.99" read by this culture would become 499.
    /// </summary>
    private static void UseDecimalComma() => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
    };
}
