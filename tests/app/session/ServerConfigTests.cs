/*
 * Checks how server settings are parsed and what the app does with them at start-up. The first
 * test builds config groups directly through Group, while the others change the sandbox server's
 * settings or make its config route fail, then let the app run. Settings and faults are put in
 * place before the app is advanced, so that its first fetch meets them.
 */
using System.Globalization;
using Assets.Scripts.Config;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Harness;
using Tarrow.Events;
using AppRoot = Corvane.GridloVantry.App;
using ConfigAPI = Tarrow.GameHub.GameService.ConfigAPI;

namespace Vantry.Tests.App.Session;

public sealed class ServerConfigTests
{
    private const string Route = "/config/group/all";

    [Fact]
    public void ValuesAreReadStrictlyAndTheLastOfAKeyWins()
    {
        // On a device whose language writes decimals with a comma, as the server never does.
        using var world = new TestWorld(new() { Culture = CultureInfo.GetCultureInfo("de-DE") });

        var ads = new ConfigGroupInterstitials(Group(
            ("GP_DaysSinceInstall", "1"), ("GP_DaysSinceInstall", " +2 "), ("GP_PurchaseThreshold", "1.5"),
            ("GP_MinSessionTimeSeconds", null), ("GP_Enabled", "True"), ("GP_Cadence", "7")));
        var machines = new ConfigGroupMachineConfig(Group(("ksv_slot_balance_block_machines", "[\"Game One\", \"GAME_TWO\"]")));

        Assert.True(ads.IsConfigValidated());
        // The later " +2 " replaces "1", spaces and sign included. The dot in 1.5 stays a decimal
        // point despite the German culture, a null number reads as 0, and "True" does not count as
        // true.
        Assert.Equal((2, 1.5, 0, false), (ads.DaysSinceInstall, ads.PurchaseThreshold, ads.MinSessionTimeSeconds, ads.Enabled));
        // Names are lowered and lose their spaces but keep underscores.
        Assert.Equal(["gameone", "game_two"], machines.BlockMachines);
    }

    [Fact]
    public void FaultyGroupsAreReportedAndLeaveTheRestReadable()
    {
        using var app = new TestApp();
        app.Sandbox.Config.Set("mobile_RVA", "MaxAdsPerSession", "12a");
        app.Sandbox.Config.Remove("tos_pp");

        var error = app.WaitFor<ErrorGenericDialog>().GetDialogData();

        Assert.Equal("Configuration Error", error.Title);
        Assert.StartsWith("Sorry! There was an error with mobile_RVA.", error.Body);
        var config = AppRoot.Instance.GVConfig!;
        // "12a" is not cut down to 12 but reads as 0, and Enabled from the same group survives.
        // The removed group still gives an object, with an empty title.
        Assert.Equal((0, true, ""), (config.RVA.MaxAdsPerSession, config.RVA.Enabled, config.tosPp.Title));
    }

    [Theory]
    [InlineData("google", false)]
    [InlineData("Amazon", true)]
    public void EachStoreHasItsOwnMinimumVersionAndStartUpGoesOn(string manufacturer, bool mustUpdate)
    {
        using var app = new TestApp(new() { Manufacturer = manufacturer });
        app.Sandbox.Config.Set("cache_setup", "GP_min_version", $"{app.Device.Facts.VersionCode}");
        // The device's own version satisfies the first minimum, while this one is a single version
        // higher and so forces the update.
        app.Sandbox.Config.Set("cache_setup", "AZ_min_version", $"{app.Device.Facts.VersionCode + 1}");

        app.WaitForText("© 2026");
        app.Advance(0.5);

        Assert.Equal(mustUpdate, app.Shows("FORCED_UPDATE"));
        AppRoot.Instance.OpenAppInStore();
        Assert.EndsWith(
            (mustUpdate ? "/gp/mas/dl/android?p=" : "market://details?id=") + app.Device.Facts.BundleId,
            Assert.Single(app.Device.OpenedAddresses));
    }

    [Fact]
    public void AFailingFetchIsRetriedThriceAndARaisedCounterClearsTheCacheOnce()
    {
        using var app = new TestApp();
        var reasons = new List<string>();
        EventDispatcher.Subscribe<CacheClearEvent>(cleared => reasons.Add(cleared.resetReason));
        app.Sandbox.Config.Set("cache_setup", "GP_cache_clear_int", "5");
        // Three failures are just few enough: the fourth attempt gets through and no dialog
        // appears.
        app.Sandbox.Faults.Fail(Route, times: 3);

        app.WaitForText("© 2026");
        AppRoot.Instance.FetchServerConfig();
        app.Advance(1);

        Assert.False(app.Shows("ERROR_GENERIC"));
        // The counter is still 5 at the second fetch, so only the first one clears the cache.
        Assert.Equal(["automatic"], reasons);

        app.ExpectError("OnFetchServerConfigFail");
        var outage = app.Sandbox.Faults.Fail(Route, times: 9);
        AppRoot.Instance.FetchServerConfig();
        app.WaitFor("ERROR_GENERIC");
        // One attempt and three retries make four hits, so the nine prepared failures are not used
        // up.
        Assert.Equal(4, outage.Hits);
    }

    private static ConfigAPI.ConfigGroup Group(params (string Key, string? Value)[] entries) =>
        new() { Data = [.. entries.Select(entry => new ConfigAPI.KeyValue { Key = entry.Key, Value = entry.Value })] };
}
