using SkiaSharp;

namespace Corvane.GridloVantry.Kit;

/// <summary>Evenly spaced colours. Two with the same stops are equal, so they can key a painted picture.</summary>
public sealed record Gradient
{
    private readonly Color[] stops;

    public Gradient(params uint[] rgb) => stops = [.. rgb.Select(Color.Hex)];

    public Gradient(params Color[] colors) => stops = colors;

    public IReadOnlyList<Color> Stops => stops;

    public SKShader Down(SKRect area) =>
        SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), SkiaStops(), SKShaderTileMode.Clamp);

    /// <summary>From <paramref name="centre"/> outwards, over an ellipse with the given radii.</summary>
    public SKShader Outward(SKPoint centre, float radiusX, float radiusY) => SKShader.CreateRadialGradient(
        SKPoint.Empty, 1, SkiaStops(), null, SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(radiusX, radiusY, centre.X, centre.Y));

    public bool Equals(Gradient? other) => other is not null && stops.SequenceEqual(other.stops);

    public override int GetHashCode() => stops.Aggregate(0, HashCode.Combine);

    public override string ToString() => string.Join('-', SkiaStops());

    private SKColor[] SkiaStops() => [.. stops.Select(stop => (SKColor)stop)];
}
