namespace Corvane.Engine.Layouts;

/// <summary>The directions in which something scrolls or resizes.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

internal static class AxesExtensions
{
    /// <summary>Takes <paramref name="along"/> on these axes and <paramref name="otherwise"/> on the rest.</summary>
    public static Vector2 Pick(this Axes axes, Vector2 along, Vector2 otherwise = default) =>
        new((axes & Axes.Horizontal) != 0 ? along.X : otherwise.X, (axes & Axes.Vertical) != 0 ? along.Y : otherwise.Y);
}
