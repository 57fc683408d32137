using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>
/// Rasterises tiles on a worker before they scroll into sight, which would otherwise cost that frame. It draws nothing,
/// and is a graphic only to learn the density that the grid is drawn at.
/// </summary>
internal sealed class TileWarmer : Graphic
{
    private readonly List<GameButtonOrganizer> waiting = [];

    public void Add(GameButtonOrganizer button) => waiting.Add(button);

    public void Clear() => waiting.Clear();

    public override void Draw(DrawContext context)
    {
        if (waiting.Count == 0)
            return;

        var painters = waiting.Where(button => !button.IsDestroyed).SelectMany(button => button.Pictures)
            .Select(picture => picture.Sprite.PainterAhead(context, picture.Size)).OfType<Action>().ToList();
        waiting.Clear();
        if (painters.Count > 0)
            World.Run(() => painters.ForEach(paint => paint())).Forget();
    }
}
