using PuppeteerSharp;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>One call of the browser's debugging protocol.</summary>
internal sealed record Command(string Method, object? Parameters = null)
{
    /// <summary>Sends it without waiting for the answer, so that a busy page holds up nothing behind it.</summary>
    public void Post(ICDPSession session) => _ = session.SendAsync(Method, Parameters).ContinueWith(
        // Calls fail between two documents and once the browser has gone; the page deals with both.
        static call => _ = call.Exception,
        TaskContinuationOptions.OnlyOnFaulted);
}
