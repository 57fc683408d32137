using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>Draws in memory and copies each frame to the window: for machines without OpenGL.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IFrameSurface
{
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private SDL_Surface* source;

    public SKCanvas Begin(int width, int height)
    {
        if (canvas is null || pixels!.Width != width || pixels.Height != height)
        {
            Dispose();
            pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(pixels);
            source = SDL_CreateSurfaceFrom(
                width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        }

        return canvas;
    }

    // What is drawn on a canvas in memory is there at once.
    public void Flush()
    {
    }

    public void Present()
    {
        SDL_BlitSurface(source, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        SDL_DestroySurface(source);
        source = null;
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
