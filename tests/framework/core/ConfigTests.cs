/*
 * Checks how settings are chosen and read: the platform block picked by the device's manufacturer,
 * the defaults, the refusals and the app's unique key. Tests that depend on the device or on saved
 * data run in a TestWorld, while those about JSON go through Load, which writes the text to a
 * temporary file and reads it with Config.Load.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.Plugins;

namespace Vantry.Tests.Framework.Core;

public sealed class ConfigTests
{
    [Theory]
    [InlineData("Amazon", "local-amazon")]
    [InlineData("AMAZON", "local-amazon")]
    [InlineData("Amazon.com", "local-android")]
    public void The_manufacturer_picks_the_store_block_once_for_the_run(string manufacturer, string adsKey)
    {
        using var t = new TestWorld(new() { Manufacturer = manufacturer });
        var config = Config.LoadBuiltIn();
        var block = config.Platform;
        Assert.Equal(adsKey, block.IronSourceID);

        // The manufacturer is switched to the opposite kind, so a second look at the device would
        // pick the other block and fail Assert.Same.
        t.Device.Facts = t.Device.Facts with { Manufacturer = AppInfo.IsAmazonPlatform ? "Other" : "Amazon" };
        Assert.Same(block, config.Platform);
    }

    [Fact]
    public void Settings_left_out_keep_their_defaults()
    {
        // An explicit null counts as left out. The number is 2^53 + 1, which a double cannot hold,
        // so a detour through floating point would end in 992.
        var config = Load("""{ "SocketIOPath": null, "Android": { "info4": 9007199254740993 } }""");

        Assert.Equal("/socket.io", config.SocketIOPath);
        Assert.Equal((9007199254740993, AdjustLogLevel.Info), (config.Android.info4, config.Android.AdjustLogLevel));
    }

    [Theory]
    [InlineData("""{ "GameHubSever": "http://localhost" }""", "GameHubSever")]
    [InlineData("""{ "IsProductionEnvironment": "maybe" }""", "IsProductionEnvironment")]
    [InlineData("", "empty")]
    public void A_bad_file_is_refused_with_the_reason(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => Load(json)).Message);

    [Fact]
    public void The_unique_key_ends_with_its_first_seed_and_outlives_the_run()
    {
        using var t = new TestWorld();
        var key = Tarrow.Core.App.GetUniqueAppKey(7);
        Assert.Matches("^[0-9a-f-]{36}7$", key);

        t.Restart();
        // The new seed has no effect, because the key made before the restart is still there.
        Assert.Equal(key, Tarrow.Core.App.GetUniqueAppKey("another seed"));
    }

    private static Config Load(string json)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["config.json"], json);
        return Config.Load(folder["config.json"]);
    }
}
