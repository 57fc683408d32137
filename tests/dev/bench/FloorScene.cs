/*
 * Draws two fixed scenes straight onto the window's canvas, each timed from before the frame
 * begins until Present returns. Pictures, font and paint are made once, with the scene, so their
 * cost stays out of the timed frames. LobbyFrames runs these frames in turns with the lobby's
 * scrolling and reports their medians, against which Goals judges the lobby. Dispose releases what
 * the scene made, but not the window, which it only borrows.
 */
using System.Diagnostics;
using Corvane.GridloVantry.Desktop.Window;
using SkiaSharp;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>
/// What the machine can do without the engine: a backdrop, 60 moving sprites of 190 pixels and 40 labels; and, as the least
/// any frame costs, the backdrop alone.
/// </summary>
internal sealed class FloorScene(GameWindow window) : IDisposable
{
    private const int Sprites = 60, Labels = 40, SpriteSide = 190;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Takes the window's size when the scene is made and is drawn unscaled, so it fills the frame
    /// only while that size holds.
    /// </summary>
    private readonly SKImage backdrop = Paint(window.PixelSize.Width, window.PixelSize.Height, 0, SKColors.Indigo);
    private readonly SKImage sprite = Paint(SpriteSide, SpriteSide, 24, SKColors.Gold);
    private readonly SKFont font = Font.ExtraBold.At(22);
    private readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    private int frame;

    /// <summary>Shows one frame and returns the milliseconds it took.</summary>
    public double Step()
    {
        var began = Stopwatch.GetTimestamp();
        var (width, height) = window.PixelSize;
        var canvas = window.BeginFrame(width, height);
        // Moves everything 0.37 of a pixel a frame, so it mostly lands between whole pixels: frame
        // 99 is at 36.63, and frame 100 starts again at 0.
        var drift = frame++ % 100 * 0.37f;
        canvas.DrawImage(backdrop, 0, 0, Smooth);
        // Ten columns and six rows, set closer than a sprite is wide or high, so neighbours
        // overlap and are blended: sprite 59 is at 1044 plus drift, 520.
        for (var i = 0; i < Sprites; i++)
            canvas.DrawImage(sprite, i % 10 * 116 + drift, i / 10 * 104, Smooth);
        for (var i = 0; i < Labels; i++)
            canvas.DrawText("1,284,500", i % 8 * 150 + drift, 60 + i / 8 * 140, SKTextAlign.Left, font, ink);
        window.Present();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    /// <summary>Shows one full-screen textured quad and returns the milliseconds it took.</summary>
    public double StepLimit()
    {
        var began = Stopwatch.GetTimestamp();
        var (width, height) = window.PixelSize;
        window.BeginFrame(width, height).DrawImage(backdrop, 0, 0, Smooth);
        window.Present();
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    public void Dispose()
    {
        backdrop.Dispose();
        sprite.Dispose();
        font.Dispose();
        ink.Dispose();
    }

    private static SKImage Paint(int width, int height, float cornerRadius, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var shader = SKShader.CreateLinearGradient(
            default, new(0, height), [color, SKColors.Purple], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.DrawRoundRect(0, 0, width, height, cornerRadius, cornerRadius, paint);
        return surface.Snapshot();
    }
}
