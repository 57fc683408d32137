using Corvane.Engine.Devices;
using Corvane.GridloVantry.Desktop.Standins;
using Corvane.GridloVantry.Desktop.Standins.Ads;
using Corvane.GridloVantry.Desktop.Standins.Store;
using Corvane.GridloVantry.Session.Social;
using Tarrow.Ads.Sdk;
using Tarrow.Core;
using Tarrow.Crashes;
using Tarrow.IAP.Sdk;
using Tarrow.Marketing;
using Tarrow.Plugins;
using Tarrow.Plugins.Hollin;

namespace Corvane.GridloVantry.Desktop;

/// <summary>Makes the game out of an empty world on a device. The real window and the test harness both start it here.</summary>
public static class Wiring
{
    public static Preferences OpenPreferences(string dataFolder) => new(Path.Combine(dataFolder, "preferences.json"));

    /// <summary>Offers a stand-in for each of the phone's SDKs.</summary>
    public static void AddStandins(World world)
    {
        using var scope = world.Enter();
        var services = world.Services;
        var dataFolder = Device.Current.DataFolder;

        var journal = services.Add(new AnalyticsJournal(dataFolder, world.Time.Provider));
        services.Add<ICrashReporter>(new CrashReporterStandin(journal));
        services.Add<IHollinNativeClass>(new PublisherRecorder(journal));
        services.Add<IAttributionSdk>(new AttributionRecorder(journal));
        services.Add<IStoreSdk>(new StoreStandin(world, dataFolder));
        services.Add<IMarketingSdk>(new MarketingRecorder(journal));
        services.Add<IIronSourceSdk>(new AdStandin());
        services.Add<IFacebookSdk>(new SocialLoginStandin());
        services.Add<ISignInWithApple>(new AppleSignInStandin());
    }

    /// <summary>Lists the scenes; the first is loaded in the next frame.</summary>
    public static void Boot(World world, Config config)
    {
        world.Services.Add(config);
        world.Scenes.Add("Boot", BootScene.Build);
        world.Scenes.Add("Lobby", LobbyScene.Build);
        world.Scenes.Load(0);
    }
}
