namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>Lets the pointer travel more pixels on a dense screen before a press becomes a drag.</summary>
internal sealed class DragAdjustment : Component
{
    protected override void Awake()
    {
        // The threshold is meant for a screen with one pixel to a canvas unit.
        var input = World.Input;
        input.DragThreshold = Math.Max(input.DragThreshold, MathF.Floor(input.DragThreshold * World.Screen.PixelsPerUnit));
    }
}
