/*
 * Checks which analytics services an event reaches and in what form. Boot runs the two
 * initialisers, steps the world and creates a manager that admits three services. Tests then send
 * events inside ReportedBy, which returns the calls made during the action, without the start-up
 * calls that Reported shows. Each call is a line of text beginning with the service's name.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Analytics;
using Tarrow.Core;
using Tarrow.Plugins;

namespace Vantry.Tests.Framework.Analytics;

public sealed class AnalyticsManagerTests : IDisposable
{
    /// <summary>
    /// The clock starts 65 seconds after the Unix epoch, which is the 65 in the purchase line
    /// below.
    /// </summary>
    private readonly TestWorld t = new(new TestOptions { StartTime = DateTimeOffset.UnixEpoch.AddSeconds(65) });

    public void Dispose() => t.Dispose();

    /// <summary>
    /// A null filter reaches all three, an empty one none, and names are case-sensitive, so
    /// "Adjust" matches nothing. The order stays the same however the filter, or the list in Boot,
    /// is written.
    /// </summary>
    [Theory]
    [InlineData(null, "hollinanalytics adjust leanplum")]
    [InlineData(new[] { "leanplum", "hollinanalytics" }, "hollinanalytics leanplum")]
    [InlineData(new[] { "Adjust" }, "")]
    [InlineData(new string[0], "")]
    public void A_filter_selects_providers_but_never_reorders_them(string[]? filter, string reached)
    {
        var manager = Boot(new PlatformConfig());

        var calls = t.ReportedBy(() => manager.SendEvent("event", filter));

        Assert.Equal(reached, string.Join(' ', calls.Select(call => call.Split(' ')[0])));
    }

    /// <summary>
    /// Here the list of admitted services is null, which leaves none out, so the manager also looks
    /// for the Kochava class and fails on it.
    /// </summary>
    [Fact]
    public void Admitting_a_provider_that_is_not_in_the_build_fails() => Assert.Contains(
        "Tarrow.Plugins.KochavaAnalytics",
        Assert.Throws<TypeLoadException>(() => AnalyticsManager.Create(new Config(), null)).Message);

    [Fact]
    public void The_initialisers_start_both_SDKs_and_no_secret_is_recorded()
    {
        Boot(new PlatformConfig
        {
            HLAGameId = "game",
            HLAAppId = "app",
            HLAToken = "secret",
            AdjustAppToken = "secret",
            AdjustIsSandbox = true,
            AdjustLogLevel = AdjustLogLevel.Suppress,
        });

        // Neither line contains the tokens passed in above, while the other settings do appear.
        Assert.Equal(
            ["adjust start sandbox|Suppress|True|False|False|True", "hollinanalytics initialize 1.7.1|game|app|True"],
            t.Reported());
    }

    [Fact]
    public void A_purchase_reaches_each_service_in_its_own_form()
    {
        var manager = Boot(new PlatformConfig { AdjustRevenueTrackingEvent = "revnue" });
        var receipt = new PurchaseReceiptInfo { TransactionId = "order", Receipt = "proof", ReceiptSignature = "" };

        // One price is written as 5 for one service and 5.0 for the others. Adjust gets the event
        // name from the config exactly as spelled there, and Leanplum's line withholds the receipt
        // itself but keeps the transaction id.
        Assert.Equal(
            [
                "hollinanalytics logGoogleInAppPurchase inapp|sku|5|65|order|EUR",
                "adjust trackRevenue revnue|5.0|EUR",
                "leanplum trackPurchase Purchase|5.0|EUR|Receipt=(withheld)&Signature=&TransactionId=order",
            ],
            t.ReportedBy(() => manager.SendInAppPurchaseEvent(1, "sku", 5, "EUR", null, receipt)));
    }

    [Fact]
    public void What_a_service_cannot_take_is_logged_and_the_others_still_get_it()
    {
        var manager = Boot(new PlatformConfig());
        t.ExpectError("Reveunue not reporting for Adjust.");

        var calls = t.ReportedBy(() =>
        {
            // Sent to Adjust alone, this purchase leaves no call behind, only the error announced
            // above.
            manager.SendInAppPurchaseEvent(1, "sku", 5, "EUR", null, null, ["adjust"], "");
            manager.SendVirtualEconomyEvent("spin", "coins", 20, 2);
            manager.SendCurrencyGivenEvent("coins", 1.5);
            manager.ConfigureProviderValue("key");
        });

        Assert.Equal(
            [
                "leanplum track currency_spend|Item=spin&Currency=coins&Cost=20&Quantity=2",
                "leanplum track currency_add|Currency=coins&Amount=1.5",
            ],
            calls);
        // Warnings follow the fixed order of services within each event. Leanplum handles the two
        // currency events, and for the data value it neither warns nor makes a call.
        Assert.Equal(
            [
                "HollinAnalytics does not know how to handle virtual economy events.",
                "Adjust does not know how to handle virtual economy events.",
                "Tarrow.Plugins.HollinAnalytics.SendCurrencyGivenEvent not implemented: coins",
                "Adjust does not know how to handle currency given events.",
                "Tarrow.Plugins.HollinAnalytics.SetDataKey not implemented: key",
                "Adjust does not know how to set data values: key",
            ],
            t.Logs.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message));
    }

    /// <summary>
    /// Both initialisers run before the manager is created, and the step in between gives their
    /// start-up a frame to finish. The names are listed out of order on purpose of the filter test,
    /// which expects the manager's own order.
    /// </summary>
    private AnalyticsManager Boot(PlatformConfig android)
    {
        var config = new Config { Android = android };
        HollinAnalyticsInit.Initialize(config);
        AdjustInit.Initialize(config);
        t.Step();
        return AnalyticsManager.Create(config, ["adjust", "leanplum", "hollinanalytics"]);
    }
}
