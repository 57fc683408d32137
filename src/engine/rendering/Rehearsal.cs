namespace Corvane.Engine.Rendering;

/// <summary>
/// A part of the scene that frames leave out, drawn on a graphics card before a frame, which then covers it. The card's
/// driver readies itself for each new way of drawing at its first draw, which without a graphics card costs tens of
/// milliseconds; what is rehearsed while a still screen waits costs nothing later, when a dialog opens.
/// </summary>
public sealed class Rehearsal
{
    /// <summary>What to draw before each frame; null draws nothing. It is a child of the scene's root.</summary>
    public Node? Stage { get; set; }

    /// <summary>
    /// Asked after each drawing of the stage before a frame, with the time that it took until the card had it: true if it has
    /// brought more in, which is then drawn at once, before the same frame; null brings nothing.
    /// </summary>
    public Func<TimeSpan, bool>? Again { get; set; }

    /// <summary>The time that drawing the stage took before the last frame, all its drawings; zero if it was not drawn.</summary>
    public TimeSpan Spent { get; set; }

    internal Node? Live => Stage is { IsDestroyed: false, Active: true } stage ? stage : null;
}
