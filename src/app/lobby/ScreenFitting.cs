namespace Corvane.GridloVantry.Lobby;

/// <summary>For the parts of the lobby whose layout depends on the screen's shape.</summary>
internal static class ScreenFitting
{
    /// <summary>Lays out now, and again after each resize for as long as the component lives.</summary>
    public static void KeepFitted(this Component part, Action layOut)
    {
        var screen = part.World.Screen;
        screen.Resized += layOut;
        part.Destroyed += () => screen.Resized -= layOut;
        layOut();
    }
}
