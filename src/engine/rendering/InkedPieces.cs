namespace Corvane.Engine.Rendering;

/// <summary>
/// Whether a mostly clear picture is cheaper drawn in the pieces that hold its ink, or whole. In memory a clear pixel costs
/// as much as an inked one, so pieces always pay there. A graphics context charges for every draw about what it charges for
/// filling a few thousand pixels, so there a picture of many small pieces, as a string of bulbs is, is drawn whole.
/// </summary>
internal static class InkedPieces
{
    // Without a graphics card's own chip, a draw costs about 2.7 us and a pixel of fill about 0.4 ns.
    private const float PixelsPerDraw = 7000;

    /// <param name="pixelsPerTexel">How many pixels of the screen each of the picture's own pixels covers.</param>
    /// <param name="onGraphicsContext">Whether the frame is drawn through a graphics context, and not in memory.</param>
    public static bool Pay(Coverage coverage, float pixelsPerTexel, bool onGraphicsContext) =>
        !onGraphicsContext || coverage.Clear * pixelsPerTexel >= (coverage.Pieces.Length - 1) * PixelsPerDraw;
}
