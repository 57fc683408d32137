using System.Globalization;
using Corvane.Engine.Devices;

namespace Tarrow.Core;

/// <summary>Facts about the device and the installed package.</summary>
public static class AppInfo
{
    public const string AMAZON = "Amazon";

    /// <summary>Whether this run takes the Amazon Appstore's path and not Google Play's. The first answer stands.</summary>
    public static bool IsAmazonPlatform =>
        World.Current.State<StorePath>().IsAmazon ??= Facts.Manufacturer.Equals(AMAZON, StringComparison.OrdinalIgnoreCase);

    public static string BundleId => Facts.BundleId;

    /// <summary>The version that players see.</summary>
    public static string Version => Facts.VersionName;

    /// <summary>The version code, which rises with every build.</summary>
    public static string BuildVersion => Facts.VersionCode.ToString(CultureInfo.InvariantCulture);

    public static string DeviceUniqueIdentifier => Facts.UniqueId;

    /// <summary>The folder whose files outlive the run.</summary>
    public static string DataFolder => GetCurrentActivity().DataFolder;

    private static DeviceFacts Facts => GetCurrentActivity().Facts;

    /// <summary>The app's handle on the system it runs in.</summary>
    public static IDevice GetCurrentActivity() => World.Current.Services.Get<IDevice>();

    private sealed class StorePath
    {
        public bool? IsAmazon { get; set; }
    }
}
