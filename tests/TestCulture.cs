using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vantry.Tests;

/// <summary>The app writes amounts and dates the device's way. The tests read them one way, whatever the machine's is.</summary>
internal static class TestCulture
{
    [ModuleInitializer]
    internal static void Pin() => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
}
