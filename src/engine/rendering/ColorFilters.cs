using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>Keeps the filters that tint and grey out, so that a frame makes none.</summary>
internal sealed class ColorFilters : IDisposable
{
    private const int Capacity = 2048;

    // Coarse enough that a colour tween meets the same filters again.
    private const int Steps = 64;

    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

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
        return filters[key] = Create(new Vector3(key.R, key.G, key.B) / Steps, grey);
    }

    /// <summary>Whether the filter for this tint brightens a channel, so that it may clip a pixel at white.</summary>
    public static bool Brightens(Color tint) => Step(tint.R) > Steps || Step(tint.G) > Steps || Step(tint.B) > Steps;

    public void Dispose()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }

    private static int Step(float channel) => (int)(channel * Steps + 0.5f);

    private static SKColorFilter Create(Vector3 tint, bool grey)
    {
        float[] Row(Vector3 channel)
        {
            var weights = (grey ? Luminance : channel) * tint;
            return [weights.X, weights.Y, weights.Z, 0, 0];
        }

        float[] matrix = [.. Row(Vector3.UnitX), .. Row(Vector3.UnitY), .. Row(Vector3.UnitZ), 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
