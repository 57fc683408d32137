using System.Globalization;
using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Desktop.Launch;

namespace Corvane.GridloVantry.Harness;

/// <summary>How a test's device differs from the usual one.</summary>
public sealed record TestOptions
{
    public WindowSize Size { get; init; } = WindowSize.Default;

    public string Manufacturer { get; init; } = DeviceProfile.DefaultManufacturer;

    /// <summary>The device's language, for numbers and dates; never the culture of the process that runs the tests.</summary>
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>Seeds every random choice, the sandbox's too.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Where the clock starts: a Wednesday noon, far from any daily or weekly reset.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2030, 3, 13, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Opens games in the installed browser. Wait for what it does with <c>WaitForBrowser</c>.</summary>
    public bool RealBrowser { get; init; }

    /// <summary>
    /// Does background work one piece at a time, between frames, so that the same steps always lead to the same state.
    /// Switch it off only for work that must be under way while the test itself goes on.
    /// </summary>
    public bool IsRepeatable { get; init; } = true;

    /// <summary>Runs before the first frame of every run, after the wiring: the place to swap a service.</summary>
    public Action<World>? Arrange { get; init; }
}
