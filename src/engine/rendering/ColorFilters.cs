using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>Keeps the filters that tint and grey out, so that a frame makes none.</summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Capacity = 2048;

    // Coarse enough that a colour tween meets the same filters again.
    private const int Steps = 64;

    private readonly Dictionary<(int R, int G, int B, bool Grey), SKColorFilter> filters = [];

    /// <summary>Null when nothing would change. A channel above 1 brightens; alpha is left to the paint.</summary>
    public SKColorFilter? For(Color tint, bool grey)
    {
        var key = (R: Step(tint.R), G: Step(tint.G), B: Step(tint.B), grey);
        if (key == (Steps, Steps, Steps, false))
            return null;
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count == Capacity)
            Dispose();
        return filters[key] = SKColorFilter.CreateColorMatrix((float[])
        [
            .. Row(Vector3.UnitX, key.R, grey),
            .. Row(Vector3.UnitY, key.G, grey),
            .. Row(Vector3.UnitZ, key.B, grey),
            0, 0, 0, 1, 0,
        ]);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    private static int Step(float channel) => (int)(channel * Steps + 0.5f);

    private static float[] Row(Vector3 channel, int steps, bool grey)
    {
        var weights = (grey ? new Vector3(0.3f, 0.59f, 0.11f) : channel) * steps / Steps;
        return [weights.X, weights.Y, weights.Z, 0, 0];
    }
}
