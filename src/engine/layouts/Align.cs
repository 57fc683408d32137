namespace Corvane.Engine.Layouts;

/// <summary>Where content sits across the room it has.</summary>
public enum Align
{
    Left,
    Center,
    Right,
}

/// <summary>Where content sits in the height it has.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content.</summary>
    public static float Share(this Align align) => (int)align / 2f;

    /// <summary>The share of the spare room that goes above the content.</summary>
    public static float Share(this VerticalAlign align) => (int)align / 2f;
}
