using Corvane.Engine.Devices;

namespace Corvane.GridloVantry.Session;

/// <summary>Opens addresses that came from the server. Anything but a web page could start a program, and is refused.</summary>
public static class WebPages
{
    /// <summary>Null for anything but the address of a web page.</summary>
    public static Uri? Parse(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    public static void Open(string? address)
    {
        if (Parse(address) is not null)
            Device.Current.OpenAddress(address!);
        else
            Log.Warning("A link was not opened, because it is not the address of a web page.");
    }
}
