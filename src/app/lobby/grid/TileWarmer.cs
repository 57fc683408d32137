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
        if (waiting.Count > 0)
            Warm(context.Density);
    }

    private void Warm(float density)
    {
        var pictures = waiting.Where(button => !button.IsDestroyed).SelectMany(button => button.Pictures).ToList();
        waiting.Clear();
        World.Run(() => pictures.ForEach(picture => picture.Sprite.Warm(picture.Size, density))).Forget();
    }
}
