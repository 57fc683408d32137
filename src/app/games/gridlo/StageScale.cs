namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>Sizes the table by the screen's width and shape, but never beyond the room that the bars leave it.</summary>
internal sealed class StageScale(Vector2 needed) : Component
{
    protected override void LateUpdate()
    {
        var canvas = World.Screen.CanvasSize;
        var forShape = (canvas.X / canvas.Y) switch { > 2 => 0.75f, <= 1.5f => 1.3f, _ => 1 };
        var room = Node.Parent!.Rect.Size / needed;
        Node.Scaled(Math.Min(forShape * canvas.X / Screen.ReferenceSize.X, Math.Min(room.X, room.Y)));
    }
}
