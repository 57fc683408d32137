using Corvane.Engine.Devices;

namespace Corvane.GridloVantry.Session;

/// <summary>Opens addresses that came from the server. Anything but a web page could start a program, and is refused.</summary>
public static class WebPages
{
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Device.Current.OpenAddress(address);
        else
            Log.Warning("A link was not opened, because it is not the address of a web page.");
    }
}
