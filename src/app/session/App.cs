using Assets.Scripts.Config;
using Tarrow.Thirdparty;

namespace Corvane.GridloVantry;

/// <summary>The root of the player's session: the server clients, the configuration and the signed-in player.</summary>
public sealed class App : Component
{
    public static App Instance => PerWorld<App>.Instance!;

    public static bool IsInitialized => Instance is not null;

    public GameService GameService { get; } = null!; // TODO

    public SocketIoClient SocketIo { get; } = null!; // TODO

    public GVConfig? GVConfig { get; private set; }

    public UserAPI.UserInfo? UserInfo { get; set; }

    public string AuthHash { get; set; } = "";

    public string AuthHashExt { get; set; } = "";

    public string Session_Id { get; private set; } = "";

    /// <summary>The server's clock minus the device's.</summary>
    public TimeSpan timeDifference { get; private set; }

    public bool isUserDataLoaded { get; private set; }

    public bool GDPRCountry { get; private set; }

    public bool GDPRAccepted { get; private set; }

    public static void Initialize() => PerWorld<App>.Instance ??= new Node("Application") { Persistent = true }.Add<App>();

    public static bool IsBoosterActuallyActive(UserAPI.UserInfoBooster booster) => false; // TODO

    public void FetchServerConfig(Action? onSuccess, Action<string>? onFail) { } // TODO

    public void AuthenticateAsGuest(Action? onSuccess, Action<string>? onFail) { } // TODO

    public void AuthenticateAsFBAccount(UserAPI.FacebookInfo info, Action? onSuccess, Action<string>? onFail) { } // TODO

    public void AuthenticateWithApple(UserAPI.AppleInfo info, Action? onSuccess, Action<string>? onFail) { } // TODO

    public void FetchMe(Action? onSuccess = null, Action<string>? onFail = null) { } // TODO

    public void FetchUserData() { } // TODO

    public void SetUserData(string key, string? value, bool isPublic) { } // TODO

    public void UpdateConsDays(Action? onSuccess, Action<string>? onFail) { } // TODO

    public void BlockInput(bool showBusyIndicator) { } // TODO

    public void UnblockInput() { } // TODO

    public IEnumerator TemporarilyBlockInput(float seconds, bool showBusyIndicator) { yield break; } // TODO

    public void OpenAppInStore() { } // TODO

    public void MarketingLogin() { } // TODO

    public void UpdateMarketingUserAttributes(Dictionary<string, object?> data) { } // TODO

    public bool isEmailSet() => false; // TODO
}
