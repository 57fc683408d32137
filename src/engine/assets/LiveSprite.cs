using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>The one sprite that changes: it shows the latest frame of a stream, such as a web page's.</summary>
public sealed class LiveSprite(string name = "live") : Sprite(name), IDisposable
{
    private SKImage? shown;
    private SKImage? waiting;
    private long received;
    private int isDisposed;

    /// <summary>How many frames it has been given since it was made, read from any thread.</summary>
    public long Received => Interlocked.Read(ref received);

    /// <summary>The identity of the frame last taken up to be drawn, 0 before any; reading it takes up no waiting frame.</summary>
    public uint ShownId => shown?.UniqueId ?? 0;

    public override Vector2 Size => Latest() is { } frame ? new Vector2(frame.Width, frame.Height) : Vector2.Zero;

    /// <summary>
    /// Takes ownership of the next frame. Any thread may call it; a frame that is overtaken is never drawn, and one that comes
    /// once the sprite is disposed is freed at once.
    /// </summary>
    public void Show(SKImage frame)
    {
        Interlocked.Increment(ref received);
        Interlocked.Exchange(ref waiting, frame)?.Dispose();

        // A stream goes on for a while after the sprite is done with: its last frames would otherwise wait here, unseen, for the
        // collector. Whichever of this and Dispose comes second finds the frame.
        if (Volatile.Read(ref isDisposed) != 0)
            Interlocked.Exchange(ref waiting, null)?.Dispose();
    }

    public override Texture? GetTexture(Vector2 size, float density) => Latest() is { } frame ? Texture.Whole(frame) : null;

    /// <summary>Drops the picture, and every frame shown afterwards.</summary>
    public void Dispose()
    {
        Volatile.Write(ref isDisposed, 1);
        if (Latest() is { } last)
            NativeHeap.Freed(4.0 * last.Width * last.Height);
        Latest()?.Dispose();
        shown = null;
    }

    private SKImage? Latest()
    {
        if (Interlocked.Exchange(ref waiting, null) is { } next)
        {
            shown?.Dispose();
            shown = next;
        }

        return shown;
    }
}
