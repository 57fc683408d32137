using System.Text.Json;
using Corvane.Engine.WebViews;
using PuppeteerSharp;
using SkiaSharp;

namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>Decodes a page's stream of pictures, off the main thread, into a sprite.</summary>
/// <param name="decode">Makes a picture of the bytes that the browser sent.</param>
public sealed class Screencast(Func<byte[], SKBitmap?> decode) : IDisposable
{
    public const string FrameEvent = "Page.screencastFrame";

    internal static readonly Command Start =
        new("Page.startScreencast", new { format = "jpeg", quality = 90 });

    internal static readonly Command Stop = new("Page.stopScreencast");

    private readonly Lock gate = new();
    private byte[]? newest;
    private double newestTaken;
    private bool isDecoding;
    private int failedInARow;
    private long shownSize;

    public Screencast()
        : this(Decode)
    {
    }

    public LiveSprite Picture { get; } = new("web page");

    /// <summary>Raised on a worker after each picture is decoded.</summary>
    public event Action? Shown;

    /// <summary>The size of the newest picture decoded, read from any thread.</summary>
    public PageSize ShownSize => Volatile.Read(ref shownSize) is var packed ? new((int)(packed >> 32), (int)packed) : default;

    /// <summary>
    /// A frame is acknowledged as soon as it comes. The browser holds frames back while two are unanswered, and one held back
    /// as the page comes to rest would never be sent: the picture would stay a step behind. Frames that come faster than they
    /// are decoded give way to the newest, by the time they were taken, whichever thread they arrive on.
    /// </summary>
    public void Receive(ICDPSession session, JsonElement frame)
    {
        new Command("Page.screencastFrameAck", new { sessionId = frame.GetProperty("sessionId").GetInt32() }).Post(session);
        var taken = frame.GetProperty("metadata").TryGetProperty("timestamp", out var stamp) ? stamp.GetDouble() : 0;
        var jpeg = frame.GetProperty("data").GetBytesFromBase64();
        lock (gate)
        {
            if (taken < newestTaken)
                return;

            (newest, newestTaken) = (jpeg, taken);
            if (isDecoding)
                return;
            isDecoding = true;
        }

        Task.Run(DecodeWaiting).Forget();
    }

    public void Dispose() => Picture.Dispose();

    /// <summary>
    /// A picture that fails is skipped: a task of its own takes over the decoding, and with it whatever came meanwhile, so
    /// that no later picture waits for a next to come, nor is left undecoded. Only the first failure of a run is logged, where
    /// the task ends; the others are counted until a picture shows again, as a page may fail on every picture it sends.
    /// </summary>
    private void DecodeWaiting()
    {
        try
        {
            DecodeNewest();
        }
        catch
        {
            var isFirst = Interlocked.Increment(ref failedInARow) == 1;
            Task.Run(DecodeWaiting).Forget();
            if (isFirst)
                throw;
        }
    }

    private void DecodeNewest()
    {
        while (true)
        {
            byte[] jpeg;
            lock (gate)
            {
                if (newest is null)
                {
                    isDecoding = false;
                    return;
                }

                (jpeg, newest) = (newest, null);
            }

            Show(jpeg);
            Volatile.Write(ref failedInARow, 0);
            Shown?.Invoke();
        }
    }

    private void Show(byte[] jpeg)
    {
        using var bitmap = decode(jpeg);
        if (bitmap is null)
            return;

        // An immutable bitmap lends the image its pixels instead of having them copied.
        bitmap.SetImmutable();
        Volatile.Write(ref shownSize, ((long)bitmap.Width << 32) | (uint)bitmap.Height);
        Picture.Show(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Decodes a picture into the order of bytes that the card's textures keep. The decoder writes either order at the same
    /// cost, and pixels in the other would be reordered one by one on their way to the card, in every frame.
    /// </summary>
    private static SKBitmap? Decode(byte[] jpeg)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(jpeg));
        return codec is null ? null : SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888));
    }
}
