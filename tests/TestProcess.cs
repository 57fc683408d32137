using System.Globalization;
using System.Net;
using System.Runtime.CompilerServices;

namespace Vantry.Tests;

/// <summary>Keeps the machine's settings out of the tests: its way of writing amounts and dates, and its proxy.</summary>
internal static class TestProcess
{
    [ModuleInitializer]
    internal static void Prepare()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        HttpClient.DefaultProxy = new WebProxy();
    }
}
