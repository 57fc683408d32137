namespace Corvane.GridloVantry.Lobby;

/// <summary>What the screen's ratio of width to height means for the lobby's layout.</summary>
public readonly record struct ScreenShape(float Ratio)
{
    private const float Usual = 1.7777778f;

    public static ScreenShape Current => new((float)World.Current.Screen.Width / World.Current.Screen.Height);

    public bool IsExtraWide => Ratio > 1.8777778f;

    public bool IsTabletLike => Ratio <= 1.4333334f;

    /// <summary>The scale of the game buttons on an extra-wide screen.</summary>
    public float GetScaleForAspectRatio() => Math.Clamp(Likeness, 0.65f, 0.9f);

    public float GetScaleForTabsFromAspectRatio() => Math.Clamp(Likeness, 0.3f, 0.9f);

    /// <summary>How many times wider than usual the canvas is. The two scales are meant for a canvas of constant width.</summary>
    public float Widening => Math.Max(1, Ratio / Usual);

    /// <summary>A scale that is meant for a canvas of constant width, as it applies to ours. It never enlarges.</summary>
    public float OnCanvas(float scale) => Math.Min(1, scale * Widening);

    /// <summary>1 for 16:9, and less the further the screen is from it either way.</summary>
    private float Likeness => 1 - Math.Abs(Ratio / Usual - 1);
}
