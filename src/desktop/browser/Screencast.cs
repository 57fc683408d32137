using System.Text.Json;
using PuppeteerSharp;
using SkiaSharp;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>Decodes a page's stream of pictures, off the main thread, into a sprite.</summary>
internal sealed class Screencast : IDisposable
{
    public const string FrameEvent = "Page.screencastFrame";

    // The browser drops frames while earlier ones are unacknowledged. Unless it keeps the last, a page that comes to rest on a
    // busy machine stays frozen in mid-move.
    public static readonly Command Start =
        new("Page.startScreencast", new { format = "jpeg", quality = 90, sendLastFrame = true });

    public static readonly Command Stop = new("Page.stopScreencast");

    private Task decoding = Task.CompletedTask;

    public LiveSprite Picture { get; } = new("web page");

    /// <summary>A frame is acknowledged as its decoding begins, so the browser keeps one frame ahead and no more.</summary>
    public void Receive(ICDPSession session, JsonElement frame)
    {
        var jpeg = frame.GetProperty("data").GetBytesFromBase64();
        var sessionId = frame.GetProperty("sessionId").GetInt32();
        decoding = decoding.ContinueWith(
            _ =>
            {
                new Command("Page.screencastFrameAck", new { sessionId }).Post(session);
                Show(jpeg);
            },
            TaskScheduler.Default);
    }

    public void Dispose() => Picture.Dispose();

    private void Show(byte[] jpeg)
    {
        using var bitmap = SKBitmap.Decode(jpeg);
        if (bitmap is null)
            return;

        // An immutable bitmap lends the image its pixels instead of having them copied.
        bitmap.SetImmutable();
        Picture.Show(SKImage.FromBitmap(bitmap));
    }
}
