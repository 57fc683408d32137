namespace Corvane.GridloVantry.Desktop.Devices;

/// <summary>What an address that the app hands to the system means on a desktop.</summary>
public static class OutsideAddress
{
    private const string AmazonStorePath = "/gp/mas/dl/android";

    public enum Kind { WebPage, StorePage, Refused }

    /// <summary>Addresses come from the server too, so only web pages go on: any other scheme could start a program.</summary>
    public static Kind Classify(string address) => Uri.TryCreate(address, UriKind.Absolute, out var uri)
        ? uri switch
        {
            { Scheme: "market" } or { AbsolutePath: AmazonStorePath } => Kind.StorePage,
            { Scheme: "http" or "https" } => Kind.WebPage,
            _ => Kind.Refused,
        }
        : Kind.Refused;
}
