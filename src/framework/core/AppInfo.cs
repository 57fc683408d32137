using System.Globalization;
using Corvane.Engine.Devices;

namespace Tarrow.Core;

/// <summary>Facts about the device and the installed package.</summary>
public static class AppInfo
{
    public const string AMAZON = "Amazon";

    /// <summary>Whether this run takes the Amazon Appstore's path and not Google Play's. The first answer stands.</summary>
    public static bool IsAmazonPlatform => World.Current.State<StorePath>().isAmazonPlatformCached
        ??= Device.Facts.Manufacturer.Equals(AMAZON, StringComparison.OrdinalIgnoreCase);

    public static string BundleId => Device.Facts.BundleId;

    /// <summary>The version that players see.</summary>
    public static string Version => Device.Facts.VersionName;

    /// <summary>The version code, which rises with every build.</summary>
    public static string BuildVersion => Device.Facts.VersionCode.ToString(CultureInfo.InvariantCulture);

    public static string DeviceUniqueIdentifier => Device.Facts.UniqueId;

    /// <summary>The app's handle on the system it runs in.</summary>
    public static IDevice GetCurrentActivity() => Device.Current;

    private sealed class StorePath
    {
        public bool? isAmazonPlatformCached { get; set; }
    }
}
