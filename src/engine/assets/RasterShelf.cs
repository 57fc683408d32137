namespace Corvane.Engine.Assets;

/// <summary>
/// Keeps the large rasters that a window has shown to a few screenfuls, freeing those unseen the longest: the title's scenery,
/// the panels of closed dialogs. Small ones, such as the lobby's tiles, always stay.
/// </summary>
internal sealed class RasterShelf
{
    private const float Screenfuls = 6, LargeShareOfScreen = 0.14f;
    private const double UnseenSeconds = 2;

    private readonly Dictionary<Raster, double> lastSeen = [];
    private double now;
    private float largeBytes, heldBytes;

    public void Note(Raster raster)
    {
        if (raster.Bytes < largeBytes && !lastSeen.ContainsKey(raster))
            return;

        heldBytes += lastSeen.ContainsKey(raster) ? 0 : raster.Bytes;
        lastSeen[raster] = now;
    }

    /// <summary>Begins a frame, and frees one raster if there are too many.</summary>
    public void Tidy(double time, float screenBytes)
    {
        var lastFrame = now;
        (now, largeBytes) = (time, LargeShareOfScreen * screenBytes);
        if (heldBytes <= Screenfuls * screenBytes || OldestBefore(lastFrame - UnseenSeconds) is not { } oldest)
            return;

        lastSeen.Remove(oldest);
        heldBytes -= oldest.Bytes;
        oldest.Release();
    }

    private Raster? OldestBefore(double time)
    {
        Raster? oldest = null;
        foreach (var (raster, seen) in lastSeen)
        {
            if (seen < time && raster.Texture.IsValueCreated)
                (oldest, time) = (raster, seen);
        }

        return oldest;
    }
}
