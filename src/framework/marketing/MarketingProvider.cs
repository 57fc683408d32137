using System.Reflection;
using Tarrow.Core;

namespace Tarrow.Marketing;

/// <summary>Tells a marketing service who the player is. Events reach the same service as an analytics provider.</summary>
public abstract class MarketingProvider
{
    private static readonly Dictionary<string, string> Providers = new()
    {
        ["nullprovider"] = nameof(NullProvider),
        ["leanplum"] = nameof(LeanPlumMarketing),
    };

    public event Action? OnSDKInitialized;

    public event Action<string>? OnSDKInitializeFailed;

    /// <summary>For a provider that announces its in-app messages; neither of the built-in ones does.</summary>
    public event Action? OnMessageDisplayed;

    /// <summary>Creates the named provider, or the null provider when it is unknown or cannot be set up.</summary>
    public static MarketingProvider Create(Config config, string? provider, InitOptions? options = null)
    {
        if (!Providers.TryGetValue(provider?.ToLowerInvariant() ?? "", out var typeName))
            return new NullProvider();

        var type = typeof(MarketingProvider).GetNestedType(typeName)
            ?? throw new NotSupportedException(
                $"Unable to initialize {provider}. Plugin is probably not installed. No fallback.");
        try
        {
            return (MarketingProvider)Activator.CreateInstance(type, config, options)!;
        }
        catch (TargetInvocationException)
        {
            return new NullProvider();
        }
    }

    public virtual void MarketingLogin(string? userid)
    {
    }

    public virtual void UpdateUserAttributes<T>(IEnumerable<KeyValuePair<string, T>> data)
    {
    }

    protected void RaiseMessageDisplayed() => OnMessageDisplayed?.Invoke();

    /// <summary>Start-up options; no provider needs any yet.</summary>
    public sealed record InitOptions;

    /// <summary>Accepts every call and does nothing.</summary>
    public sealed class NullProvider() : MarketingProvider
    {
        public NullProvider(Config config, InitOptions? options)
            : this()
        {
        }
    }

    /// <summary>Starts the marketing SDK with the configured keys and passes the player on to it.</summary>
    public sealed class LeanPlumMarketing : MarketingProvider
    {
        private readonly IMarketingSdk sdk = World.Current.Services.Get<IMarketingSdk>();

        public LeanPlumMarketing(Config config, InitOptions? options)
        {
            AppID = config.LP_AppID;
            ProductionKey = config.LP_Production_Key;
            DevelopmentKey = config.LP_Development_Key;

            sdk.SetAppVersion(config.IsProductionEnvironment ? AppInfo.Version : $"{AppInfo.Version}.{AppInfo.BuildVersion}");
            if (string.IsNullOrEmpty(AppID) || string.IsNullOrEmpty(DevelopmentKey) || string.IsNullOrEmpty(ProductionKey))
                return;

            if (config.IsProductionEnvironment)
            {
                sdk.SetAppIdForProductionMode(AppID, ProductionKey);
            }
            else
            {
                sdk.EnableDebugLogging();
                sdk.SetAppIdForDevelopmentMode(AppID, DevelopmentKey);
            }

            sdk.Start(ReportStart);
        }

        public string? AppID { get; }

        public string? ProductionKey { get; }

        public string? DevelopmentKey { get; }

        public override void MarketingLogin(string? userid)
        {
            if (string.IsNullOrEmpty(userid))
                return;

            sdk.SetUserId(userid);
            sdk.ForceContentUpdate();
        }

        public override void UpdateUserAttributes<T>(IEnumerable<KeyValuePair<string, T>> data) =>
            sdk.SetUserAttributes(data.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));

        private void ReportStart(bool success)
        {
            if (success)
                OnSDKInitialized?.Invoke();
            else
                OnSDKInitializeFailed?.Invoke("Initialization error.");
        }
    }
}
