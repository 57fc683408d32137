namespace Corvane.Engine;

/// <summary>The window's pixels and the canvas laid over them: 1920x1080 units, grown along whichever side has room.</summary>
public sealed class Screen
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    private readonly Node canvas;

    internal Screen(Node canvas)
    {
        this.canvas = canvas;
        Resize(1280, 720);
    }

    public event Action? Resized;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float PixelsPerUnit => canvas.Scale.X;

    /// <summary>The canvas in units; never smaller than <see cref="ReferenceSize"/>.</summary>
    public Vector2 CanvasSize => canvas.Size;

    public Rect Bounds => new(0, 0, Width, Height);

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        var scale = Math.Min(width / ReferenceSize.X, height / ReferenceSize.Y);
        canvas.Scale = new Vector2(scale);
        canvas.Size = Bounds.Size / scale;
        canvas.Position = Bounds.Center;
        Log.Guard(Resized);
    }
}
