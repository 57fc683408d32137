using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Corvane.Engine.Devices;

namespace Corvane.GridloVantry.Desktop.Devices;

/// <summary>The Android device that a desktop passes for. Its id is made once and kept in the data folder.</summary>
public static class DeviceProfile
{
    public const string DefaultManufacturer = "Corvane";
    public const string BundleId = "com.corvane.gridlovantry";
    private const int IdLength = 16;

    public static DeviceFacts Load(string dataFolder, string manufacturer) => new()
    {
        Manufacturer = manufacturer,
        Model = $"{manufacturer} Desktop",
        OperatingSystem = $"Android profile on {RuntimeInformation.RuntimeIdentifier}",
        UniqueId = StoredId(Path.Combine(dataFolder, "device-id")),
        SystemMemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        BundleId = BundleId,
        VersionName = Stamp("VantryVersion"),
        VersionCode = int.Parse(Stamp("VantryBuildNumber"), CultureInfo.InvariantCulture),
        Culture = CultureInfo.ReadOnly(CultureInfo.CurrentCulture),
    };

    private static string Stamp(string key) =>
        typeof(DeviceProfile).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(stamp => stamp.Key == key).Value!;

    // The id has a file of its own: it is the key to a guest's account and must outlive damaged preferences.
    private static string StoredId(string file)
    {
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } stored)
            return stored;

        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        AtomicFile.Write(file, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
