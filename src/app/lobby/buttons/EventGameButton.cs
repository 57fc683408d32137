using static Corvane.GridloVantry.Content.AssetBundleManager;
using static Corvane.GridloVantry.Content.AssetBundleManager.AssetKey;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>Dresses an event column by its tags: a background, wings, a ring, or an introduction in place of the game.</summary>
internal sealed class EventGameButton
{
    private const float Edge = GameButtonView.Width / 2 + 34;

    private readonly Node behind;
    private readonly List<BookendController> decorations = [];

    public EventGameButton(Node column, ColumnTags tags, IReadOnlyList<GameButtonOrganizer> buttons)
    {
        behind = column.Child("Decorations");
        behind.SiblingIndex = 0;

        if (tags.LargeSquare)
            AddRing();
        if (tags.Background is { } skin)
            Add("ColumnBG", EVENT_LOBBY_COLUMN, skin);
        if (tags.Intro || tags.Character)
            Introduce(buttons[0], tags.Character);
        if (tags.LeftSide || tags.Intro || tags.Character)
            Add("LeftWing", EVENT_LOBBY_LEFT_BOOKEND).At(-Edge, 0);
        if (tags.RightSide)
            Add("RightWing", EVENT_LOBBY_RIGHT_BOOKEND).At(Edge, 0);
    }

    public void AnimateExit() => decorations.ForEach(decoration => decoration.TriggerFadeOut());

    /// <summary>Takes the place of a tall button. A tap on the character still starts its game.</summary>
    private void Introduce(GameButtonOrganizer button, bool isCharacter)
    {
        var intro = isCharacter ? Add("IntroCharacter", EVENT_LOBBY_CHARACTER) : Add("IntroPanel", EVENT_LOBBY_COLUMN2);
        if (button.Slot.IsSquare)
            return;
        intro.At(button.Node.Position).Scaled(button.Node.Scale.X);
        button.RemoveMachineGraphics(isTappable: isCharacter);
    }

    private void AddRing()
    {
        var ring = Add("Ring", EVENT_LOBBY_COLUMN2);
        if (ScreenShape.Current.IsExtraWide)
            ring.Scaled(1.1f).At(65, 0);
    }

    private BookendController Add(string name, AssetKey key, string? skin = null)
    {
        decorations.Add(BookendController.Create(behind, name, key, skin));
        return decorations[^1];
    }
}
