/*
 * Checks which provider MarketingProvider.Create picks and what that provider passes to the
 * marketing SDK. A recorder stands in for the SDK and writes its calls to the world's journal,
 * which the tests join into one string, so both the calls and their order are compared. The last
 * test covers the similar choice of a customer service adaptor.
 */
using Corvane.GridloVantry.Desktop.Standins;
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.CustomerService;
using Tarrow.Exceptions;
using Tarrow.Marketing;

namespace Vantry.Tests.Framework.Marketing;

public sealed class MarketingProviderTests
{
    [Theory]
    [InlineData(true, "key", false, "setAppVersion 2.3.1; setAppId app|production; start", "started")]
    [InlineData(false, "key", true, "setAppVersion 2.3.1.45; enableDebugLogging; setAppId app|development; start",
        "Initialization error.")]
    [InlineData(true, "", false, "setAppVersion 2.3.1", null)]
    public void Starts_as_configured_and_reports_the_outcome(
        bool production, string developmentKey, bool fails, string calls, string? outcome)
    {
        using var t = new TestWorld();
        t.Device.Facts = t.Device.Facts with { VersionName = "2.3.1", VersionCode = 45 };
        var services = t.World.Services;
        services.Add<IMarketingSdk>(new MarketingRecorder(services.Get<AnalyticsJournal>()) { FailsToStart = fails });
        var config = new Config
        {
            IsProductionEnvironment = production,
            LP_AppID = "app",
            LP_Production_Key = "key",
            LP_Development_Key = developmentKey,
        };

        var provider = MarketingProvider.Create(config, "LeanPlum");
        string? heard = null;
        // The handlers are attached after Create, so the outcome must not be raised before the
        // Step below.
        provider.OnSDKInitialized += () => heard = "started";
        provider.OnSDKInitializeFailed += message => heard = message;
        t.Step();

        Assert.Equal(calls, string.Join("; ", t.Reported()).Replace("leanplum ", ""));
        Assert.Equal(outcome, heard);
    }

    /// <summary>
    /// The name is matched without regard to case, as LeanPlum above and leanplum here both give
    /// the real provider.
    /// </summary>
    [Theory]
    [InlineData("leanplum", "setUserId u1; forceContentUpdate; setUserAttributes email=a@b.c")]
    [InlineData("nullprovider", "")]
    [InlineData("swrve", "")]
    [InlineData(null, "")]
    public void Only_the_real_provider_passes_the_player_on(string? name, string expected)
    {
        using var t = new TestWorld();
        var provider = MarketingProvider.Create(new Config(), name);

        var calls = t.ReportedBy(() =>
        {
            // An empty user id is swallowed: the expected calls hold only the login of u1.
            provider.MarketingLogin("");
            provider.MarketingLogin("u1");
            provider.UpdateUserAttributes(new Dictionary<string, object> { ["email"] = "a@b.c" });
        });

        Assert.Equal(expected, string.Join("; ", calls).Replace("leanplum ", ""));
    }

    [Fact]
    public void Falls_back_to_the_null_provider_on_a_device_without_the_SDK()
    {
        // A bare World with no services added yields the null provider for the very name that
        // otherwise picks the real one.
        using var world = new World(TimeProvider.System);
        using var scope = world.Enter();

        Assert.IsType<MarketingProvider.NullProvider>(MarketingProvider.Create(new Config(), "leanplum"));
    }

    [Fact]
    public void No_customer_service_adaptor_is_installed()
    {
        // A known name without its plugin and an empty name fail with different exception types.
        Assert.Equal(
            "Unable to initialize apptentive. Plugin is probably not installed",
            Assert.Throws<NotSupportedException>(() => CustomerServiceProvider.Create(new Config(), "apptentive")).Message);
        Assert.Throws<NoAdaptorException>(() => CustomerServiceProvider.Create(new Config(), ""));
    }
}
