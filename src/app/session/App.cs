using Assets.Scripts.Config;
using Corvane.Engine.Devices;
using Corvane.GridloVantry.Session;
using Corvane.GridloVantry.Session.Connection;
using Corvane.GridloVantry.Session.Consent;
using Tarrow.Ads;
using Tarrow.Thirdparty;

namespace Corvane.GridloVantry;

/// <summary>The root of the player's session: the server clients, the configuration and the signed-in player.</summary>
public sealed class App : Component
{
    private readonly ServerConfigLoader configLoader;
    private readonly UserRecord record;
    private readonly UserDataMirror userData;
    private readonly MarketingConsent consent;
    private readonly MarketingLink marketing;
    private readonly SessionKeeper keeper;
    private readonly SignIn signIn;
    private readonly InputBlock inputBlock = new();

    public App()
    {
        configLoader = new(this);
        record = new(this);
        userData = new(this);
        consent = new(this);
        marketing = new(this, consent);
        keeper = new(this);
        signIn = new(this, consent, keeper);
    }

    public static App Instance => PerWorld<App>.Instance!;

    public static bool IsInitialized => Instance is not null;

    public GameService GameService { get; } = new();

    public SocketIoClient SocketIo { get; } = new();

    public AdProvider AdProvider { get; private set; } = null!;

    /// <summary>Null until the first configuration has arrived.</summary>
    public GVConfig? GVConfig => configLoader.Config;

    /// <summary>Replaced by every fetch, and patched in place between fetches. Null until someone has signed in.</summary>
    public UserAPI.UserInfo? UserInfo { get; set; }

    public string AuthHash
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            EventDispatcher.TriggerEvent(new AuthHashSetEvent());
        }
    } = "";

    public string AuthHashExt { get; set; } = "";

    public string Session_Id => keeper.Session_Id;

    /// <summary>The server's clock minus the device's.</summary>
    public TimeSpan timeDifference => record.TimeDifference;

    public DateTime ServerNow => Clock.UtcNow + timeDifference;

    public bool isUserDataLoaded => userData.IsLoaded;

    public bool GDPRCountry => consent.GDPRCountry;

    public bool GDPRAccepted { get => consent.GDPRAccepted; set => consent.GDPRAccepted = value; }

    /// <summary>Whether the server has taken an e-mail address from the player in this run.</summary>
    public bool platinumEmailsSet { get; set; }

    /// <summary>The seconds of absence after which a session is over.</summary>
    public int sessionTimeoutThreshold => GVConfig?.cache.NewSessionThreshold ?? 0;

    public static void Initialize()
    {
        if (IsInitialized)
            return;
        PerWorld<App>.Instance = new App();
        new Node("Application") { Persistent = true }.Add(Instance);
    }

    public static bool IsBoosterActuallyActive(UserAPI.UserInfoBooster booster) =>
        Instance.TimeUntil(booster.endTime) > TimeSpan.Zero;

    /// <summary>A server date on the device's clock, to compare with <see cref="Clock.UtcNow"/>; null if no date.</summary>
    public DateTime? ToDeviceTime(string? serverDate) => ServerDates.ToDeviceClock(serverDate, timeDifference);

    /// <summary>The time left until a server date, negative once it has passed; null if the text is no date.</summary>
    public TimeSpan? TimeUntil(string? serverDate) => ToDeviceTime(serverDate) - Clock.UtcNow;

    public void FetchServerConfig(Action? onSuccess = null, Action<string>? onFail = null) =>
        configLoader.Fetch(onSuccess, onFail);

    public void AuthenticateAsGuest(Action? onSuccess, Action<string>? onFail) => signIn.Begin(new(), onSuccess, onFail);

    public void AuthenticateAsFBAccount(UserAPI.FacebookInfo fbInfo, Action? onSuccess, Action<string>? onFail) =>
        signIn.Begin(new(fbInfo), onSuccess, onFail);

    public void AuthenticateWithApple(UserAPI.AppleInfo appleInfo, Action? onSuccess, Action<string>? onFail) =>
        signIn.Begin(new(appleInfo), onSuccess, onFail);

    public void FetchMe(Action? onSuccess = null, Action<string>? onFail = null) => record.Fetch(onSuccess, onFail);

    public void UpdateConsDays(Action? onSuccess, Action<string>? onFail) => GameService.User.UpdateConsDays(
        new() { hash = AuthHash }, (_, _) => onSuccess?.Invoke(), (_, error) => onFail?.Invoke(error));

    public void FetchUserData(Action? onSuccess = null, Action<string>? onFail = null) => userData.Load(onSuccess, onFail);

    /// <summary>The mirrored value of one of the <see cref="UserDataKeys"/>, or null.</summary>
    public string? GetUserData(string key) => userData[key];

    public void SetUserData(string key, string? value, bool isPublic) => userData.Write(key, value, isPublic);

    public bool IsSoundOn() => userData.IsSoundOn;

    public bool IsInternetConnected() => SocketIo.IsConnected();

    public void SaveLastSessionInformation() => keeper.SaveRecord();

    /// <summary>Connects the push channel again, provided that a session is started.</summary>
    public void Reconnect() => keeper.Connect();

    public void DisconnectWithoutTriggeringEvent() => keeper.SignOut();

    public void MarketingLogin() => marketing.Login();

    public void UpdateMarketingUserAttributes(Dictionary<string, object?> data) => marketing.UpdateAttributes(data);

    public void TrySendEmailToMarketingProvider() => marketing.SendEmailIfConsented();

    public bool isEmailSet() => UserInfo?.Email is not (null or "" or "user-blocked") && GDPRAccepted;

    public void BlockInput(bool showBusyIndicator) => inputBlock.Hold(showBusyIndicator);

    public void UnblockInput() => inputBlock.Release();

    /// <summary>A routine for the caller to run or wait for.</summary>
    public IEnumerator TemporarilyBlockInput(float seconds, bool showBusyIndicator) => InputBlock.For(seconds, showBusyIndicator);

    public void OpenAppInStore() => Device.Current.OpenAddress(AppInfo.IsAmazonPlatform
        ? $"{TarrowManager.Instance.Config.AmazonAppstoreAddress}/gp/mas/dl/android?p={AppInfo.BundleId}"
        : $"market://details?id={AppInfo.BundleId}");

    protected override void Awake()
    {
        var analytics = VantryAnalyticsManager.Instance;
        AdProvider = AdProvider.Create(TarrowManager.Instance.Config, "ironsource");
        AdProvider.OnSDKInitialized += name => analytics.DispatchSDKLoadingEvent(name, true, "");
        AdProvider.OnSDKInitializeFailed += (name, error) => analytics.DispatchSDKLoadingEvent(name, false, error);

        foreach (var part in (Component[])[record, consent, marketing, keeper, signIn, new SessionExpiry(this)])
            Node.Add(part);
    }

    protected override void OnApplicationQuit() => AudioManager.Instance.Destroy();
}
