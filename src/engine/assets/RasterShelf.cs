namespace Corvane.Engine.Assets;

/// <summary>
/// Keeps the rasters that a window has shown to a few screenfuls, freeing those unseen the longest: the title's scenery, the
/// panels of closed dialogs, tiles long scrolled away. What was seen in the last seconds stays, whatever it weighs.
/// </summary>
internal sealed class RasterShelf
{
    private const float Screenfuls = 6;
    private const double UnseenSeconds = 2;

    // Freeing is cheap, but a dialog full of pictures that closes should not all be freed in one frame.
    private const int FreedPerFrame = 16;

    private readonly List<Raster> held = [];
    private readonly List<Raster> unseen = [];
    private double now;
    private float heldBytes;

    public void Note(Raster raster)
    {
        raster.LastSeen = now;
        if (raster.IsShelved)
            return;

        raster.IsShelved = true;
        held.Add(raster);
        heldBytes += raster.Bytes;
    }

    /// <summary>Begins a frame, and frees a few rasters if there are too many.</summary>
    public void Tidy(double time, float screenBytes)
    {
        var lastFrame = now;
        now = time;
        if (heldBytes <= Screenfuls * screenBytes)
            return;

        foreach (var raster in held)
        {
            if (raster.LastSeen < lastFrame - UnseenSeconds && raster.Texture.IsValueCreated)
                unseen.Add(raster);
        }

        unseen.Sort(static (a, b) => a.LastSeen.CompareTo(b.LastSeen));
        for (var i = 0; i < unseen.Count && i < FreedPerFrame && heldBytes > Screenfuls * screenBytes; i++)
        {
            var oldest = unseen[i];
            held.Remove(oldest);
            heldBytes -= oldest.Bytes;
            oldest.Release();
        }

        unseen.Clear();
    }
}
