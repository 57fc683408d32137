using System.Globalization;
using Corvane.Engine.Devices;
using Corvane.GridloVantry.Desktop.Devices;

namespace Corvane.GridloVantry.Harness;

/// <summary>A device that a test sets up and then asks what the app did with it.</summary>
public sealed class TestDevice(string dataFolder, string manufacturer, CultureInfo culture) : IDevice
{
    public DeviceFacts Facts { get; set; } =
        DeviceProfile.Load(dataFolder, manufacturer) with { SystemMemoryMegabytes = 8192, Culture = culture };

    public string DataFolder => dataFolder;

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public bool KeepsScreenOn { get; set; }

    public int Vibrations { get; private set; }

    public int BadgeCount { get; private set; }

    public List<string> OpenedAddresses { get; } = [];

    /// <summary>Reads the id from the data folder again, as a start of the app does, after a test has changed the folder.</summary>
    public void ReadStoredId() => Facts = Facts with { UniqueId = DeviceProfile.Load(dataFolder, manufacturer).UniqueId };

    public void Vibrate() => Vibrations++;

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    public void SetBadgeCount(int count) => BadgeCount = count;
}
