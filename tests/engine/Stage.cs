using Corvane.GridloVantry.Harness;
using SkiaSharp;

namespace Vantry.Tests.Engine;

/// <summary>A world at one pixel a unit, pointed at and looked at in canvas coordinates: the origin is in the middle.</summary>
public abstract class Stage : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    protected Stage() => Test.World.Screen.Resize(1920, 1080);

    protected TestWorld Test { get; } = new();

    protected Node Root => Test.Root;

    protected Input Input => Test.World.Input;

    public void Dispose()
    {
        Test.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Down(float x, float y) => Feed(Input.PointerDown, x, y);

    protected void Move(float x, float y) => Feed(Input.PointerMove, x, y);

    protected void Up(float x, float y) => Feed(Input.PointerUp, x, y);

    protected void Click(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    protected void Draw() => Renderer.Capture(Test.World).Dispose();

    /// <summary>Draws a frame and reads points of it as "rrggbb", joined by spaces.</summary>
    protected string Pixels(params (int X, int Y)[] points)
    {
        using var frame = Renderer.Capture(Test.World);
        return string.Join(' ', points.Select(point => frame.GetPixel(960 + point.X, 540 - point.Y).ToString()[3..]));
    }

    /// <summary>Draws a frame and finds the box around all that is not black.</summary>
    protected Rect Ink()
    {
        using var frame = Renderer.Capture(Test.World);
        var (pixels, min, max) = (frame.Pixels, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] == SKColors.Black)
                continue;

            var point = new Vector2(i % 1920 - 960, 539 - i / 1920);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point + Vector2.One));
        }

        return new Rect(min, max - min);
    }

    private void Feed(Action<Vector2> pointer, float x, float y)
    {
        pointer(Root.ToWorld(new Vector2(x, y)));
        Test.Step();
    }
}
