using Corvane.GridloVantry.Lobby.Buttons;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>
/// Rasterises tiles on a worker before they scroll into sight, which would otherwise cost that frame. It draws nothing,
/// and is a graphic only to learn the density that the grid is drawn at.
/// </summary>
internal sealed class TileWarmer : Graphic
{
    private readonly List<GameButtonOrganizer> waiting = [];

    // Filled on every frame that moves the grid, mostly with nothing, so kept rather than made anew.
    private readonly List<Action> painters = [];

    public void Add(GameButtonOrganizer button) => waiting.Add(button);

    public void Clear() => waiting.Clear();

    public override void Draw(DrawContext context)
    {
        if (waiting.Count == 0)
            return;

        foreach (var button in waiting)
        {
            if (button.IsDestroyed)
                continue;
            var (icon, logo) = button.Pictures;
            Ask(icon);
            Ask(logo);
        }

        waiting.Clear();
        if (painters.Count == 0)
            return;

        // The worker gets its own copy: the list is filled again on the next frame.
        PaintOnWorker([.. painters]);
        painters.Clear();

        void Ask((Sprite Sprite, Vector2 Size)? picture)
        {
            if (picture is { } shown && shown.Sprite.PainterAhead(context, shown.Size) is { } paint)
                painters.Add(paint);
        }
    }

    // Apart from Draw, so that a frame with nothing to paint makes no closure.
    private void PaintOnWorker(Action[] work) => World.Run(() =>
    {
        foreach (var paint in work)
            paint();
    }).Forget();
}
