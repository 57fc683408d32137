namespace Corvane.Engine.Assets;

/// <summary>
/// Keeps the rasters that a window has lately not shown to a screenful, freeing those unseen the longest: the title's
/// scenery, the panels of closed dialogs, tiles long scrolled away. What was seen in the last seconds stays, whatever it
/// weighs, and so do the latest to leave the screen, which are the likeliest to come back.
/// </summary>
internal sealed class RasterShelf
{
    // One screenful holds the dialog that just closed; more only lets dialogs opened one after another pile up on the card.
    private const float Screenfuls = 1;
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

    /// <summary>Begins a frame, and frees a few rasters if too many are unseen.</summary>
    public void Tidy(double time, float screenBytes)
    {
        var (lastFrame, most) = (now, Screenfuls * screenBytes);
        now = time;
        if (heldBytes <= most)
            return;

        var unseenBytes = 0f;
        foreach (var raster in held)
        {
            if (raster.LastSeen >= lastFrame - UnseenSeconds || !(raster.IsPainted || raster.IsFaulted))
                continue;

            unseen.Add(raster);
            unseenBytes += raster.Bytes;
        }

        if (unseenBytes > most)
            unseen.Sort(static (a, b) => a.LastSeen.CompareTo(b.LastSeen));
        for (var i = 0; i < unseen.Count && i < FreedPerFrame && unseenBytes > most; i++)
        {
            var oldest = unseen[i];
            held.Remove(oldest);
            (heldBytes, unseenBytes) = (heldBytes - oldest.Bytes, unseenBytes - oldest.Bytes);
            oldest.Release();
        }

        unseen.Clear();
    }
}
