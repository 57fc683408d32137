using PuppeteerSharp;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>One call of the browser's debugging protocol.</summary>
internal sealed record Command(string Method, object? Parameters = null)
{
    /// <summary>Sends it without waiting for the answer, so that a busy page holds up nothing behind it.</summary>
    public void Post(ICDPSession session) => _ = session.SendAsync(Method, Parameters).ContinueWith(
        // A browser that has gone is reported once, by the page; its unanswered calls add nothing.
        static call => _ = call.Exception,
        TaskContinuationOptions.OnlyOnFaulted);
}
