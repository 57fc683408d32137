using SkiaSharp;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>What a window's frames are drawn on.</summary>
internal interface IFrameSurface : IDisposable
{
    /// <summary>The canvas of the next frame, which is this many pixels wide and high.</summary>
    SKCanvas Begin(int width, int height);

    /// <summary>Carries out what was drawn so far, so that the time it takes can be told from the showing's.</summary>
    void Flush();

    /// <summary>Shows everything drawn, flushed or not.</summary>
    void Present();
}
