using System.Globalization;

namespace Corvane.Engine.Devices;

/// <summary>What the system says about the device and the installed package.</summary>
public sealed record DeviceFacts
{
    public required string Manufacturer { get; init; }

    public required string Model { get; init; }

    public required string OperatingSystem { get; init; }

    /// <summary>The same in every run on this device; a guest's account hangs on it.</summary>
    public required string UniqueId { get; init; }

    public required int SystemMemoryMegabytes { get; init; }

    public required string BundleId { get; init; }

    public required string VersionName { get; init; }

    public required int VersionCode { get; init; }

    /// <summary>How the player's language writes numbers and dates: what the app shows them in, where it says so.</summary>
    public required CultureInfo Culture { get; init; }
}
