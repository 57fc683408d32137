namespace Corvane.GridloVantry.Progression.Standings;

/// <summary>The standings bar beside a running game.</summary>
public sealed class LeftBarController : Component
{
    /// <summary>Builds the bar to fill <paramref name="parent"/>, its strip left of the game.</summary>
    public static LeftBarController Create(Node parent) => parent.Child(nameof(LeftBarController)).Stretch().Add<LeftBarController>(); // TODO

    public void SetContentActive(bool active) { } // TODO
}
