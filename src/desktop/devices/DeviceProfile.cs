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
        if (Stored(file) is { } stored)
            return stored;

        // Anything else would go into every sign-in as it stands, and a huge one would never be let through.
        if (File.Exists(file) || Directory.Exists(file))
        {
            Log.Warning($"The device id is damaged; it is set aside as {Path.GetFileName(file)}.damaged and a new one is made.");
            AtomicFile.SetAside(file, $"{file}.damaged");
        }

        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        AtomicFile.Write(file, Encoding.ASCII.GetBytes(id));
        return id;
    }

    /// <summary>The id as this class writes it, or null. The size is looked at before anything is read.</summary>
    private static string? Stored(string file)
    {
        if (!File.Exists(file) || new FileInfo(file).Length > 4 * IdLength)
            return null;

        var stored = File.ReadAllText(file).Trim();
        return stored.Length == IdLength && stored.All(char.IsAsciiHexDigitLower) ? stored : null;
    }
}
