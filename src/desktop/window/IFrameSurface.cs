using SkiaSharp;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>What a window's frames are drawn on.</summary>
internal interface IFrameSurface : IDisposable
{
    /// <summary>The canvas of the next frame, which is this many pixels wide and high.</summary>
    SKCanvas Begin(int width, int height);

    /// <summary>Carries out what was drawn, so that <see cref="Present"/> only shows it.</summary>
    void Flush();

    void Present();
}
