/*
 * Checks the analytics plugin's query-string escaping and its life cycle. The plugin is added to a
 * node and comes up on the next step of the world; calls made before that, or after a failed
 * start, are logged as errors and not forwarded. What does reach the native SDK is read back from
 * the world's journal.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Plugins.Hollin;

namespace Vantry.Tests.Framework.Plugins;

public sealed class HollinAnalyticsPluginTests
{
    /// <summary>
    /// Space becomes a plus and other escapes are lower-case hex of the UTF-8 bytes, so é gives
    /// %c3%a9. Null and true are written as the words null and True, and the key is escaped like
    /// the value.
    /// </summary>
    [Theory]
    [InlineData("Lucky 7/Gold", "Lucky+7%2fGold")]
    [InlineData("""@&;:<>=?"'/\!#%+$,{}|^[]`""", "%40%26%3b%3a%3c%3e%3d%3f%22%27%2f%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60")]
    [InlineData("-_.~*()", "-_.~*()")]
    [InlineData("é\n\u007f", "%c3%a9%0a%7f")]
    [InlineData("", "")]
    [InlineData(true, "True")]
    [InlineData(null, "null")]
    public void The_extension_string_escapes_keys_and_values(object? value, string escaped) => Assert.Equal(
        $"a+b%3d={escaped}&level=3",
        ExtensionString.CreateExtString(new Dictionary<string, object?> { ["a b="] = value, ["level"] = 3 }));

    [Fact]
    public void Drops_events_until_it_starts_and_then_forwards_everything()
    {
        using var t = new TestWorld();
        var plugin = new Node("Plugin").Add(new HollinAnalyticsPlugin { GameId = "g", AppId = "a", Token = "secret" });
        t.ExpectError("Can't log event: HollinAnalytics is not initialized");
        // This event is lost, not queued: it is missing from the journal below.
        plugin.LogEvent("too_early");

        t.Step();
        // The journal holds a single initialize although both the Step and this call come before
        // the first accepted event.
        plugin.Init();
        plugin.LogEvent("bare", new Dictionary<string, object?>());
        Assert.Equal("name is null", Assert.Throws<NullReferenceException>(() => plugin.LogEvent(null)).Message);
        // The purchase time is sent as whole seconds since the Unix epoch, here 9.
        plugin.LogAndroidAmazonInAppPurchase("inapp", "sku", "1", DateTime.UnixEpoch.AddSeconds(9), "receipt", "US");
        t.Pause();
        t.Resume();

        Assert.Equal(
            [
                "hollinanalytics initialize 1.7.1|g|a|False",
                "hollinanalytics logEvent bare|null|null|null|null",
                "hollinanalytics logAmazonInAppPurchase inapp|sku|1|9|US",
                "hollinanalytics onPause",
                "hollinanalytics onResume",
            ],
            t.Reported());
    }

    [Fact]
    public void Stays_down_without_its_identity()
    {
        using var t = new TestWorld();
        // Both values are null, yet only the missing appId is reported.
        var plugin = new Node("Plugin").Add(new HollinAnalyticsPlugin { AppId = null, Token = null });
        t.ExpectError("appId is null");
        t.ExpectError("Can't log Google Play In-App purchase: HollinAnalytics is not initialized");

        t.Step();
        plugin.LogAndroidGoogleInAppPurchase("inapp", "sku", "1", 0, "order", "USD");
        t.Pause();

        Assert.Empty(t.Reported());
    }

    [Fact]
    public void Ignores_events_on_a_platform_without_the_native_class()
    {
        using var world = new World(TimeProvider.System);
        using var scope = world.Enter();
        var logged = new List<string>();
        // Subscribed before the plugin is added, so that a warning from any stage of its start is
        // caught.
        world.Logged += entry => logged.Add(entry.Message);
        var plugin = new Node("Plugin").Add<HollinAnalyticsPlugin>();

        world.Tick();
        // Once the platform warning is out, plain events are dropped silently, while the purchase
        // call still logs a message of its own.
        plugin.LogEvent("ignored");
        plugin.LogAndroidGoogleInAppPurchase("inapp", "sku", "1", 0, "order", "USD");

        Assert.Equal(
            [
                "HollinAnalytics warning: platform not supported. All calls will be ignored",
                "Can't log Google In-App Purchase: Android player only",
            ],
            logged);
    }
}
