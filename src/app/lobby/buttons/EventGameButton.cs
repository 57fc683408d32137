using static Corvane.GridloVantry.Content.AssetBundleManager;
using static Corvane.GridloVantry.Content.AssetBundleManager.AssetKey;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>Dresses an event column by its tags: a background, wings, a ring, or an introduction in place of the game.</summary>
internal sealed class EventGameButton
{
    private const float Edge = GameButtonView.Width / 2 + 34;

    /// <summary>A ring goes round the squares of its column and the next, so it is centred between the two.</summary>
    private const float RingMiddle = GameButtonView.Width / 2 + 4;

    private const string RingSkin = "Ring";

    private readonly Node behind;
    private readonly List<BookendController> fading = [];
    private Node? introCharacter;

    public EventGameButton(Node column, ColumnTags columnInfo, GameButtonOrganizer button)
    {
        behind = column.Child("Decorations");
        behind.SiblingIndex = 0;
        SetSpritesAndAnimations(columnInfo, button);
    }

    public void AnimateExit()
    {
        introCharacter?.Active = false;
        fading.ForEach(decoration => decoration.TriggerFadeOut());
    }

    private void SetSpritesAndAnimations(ColumnTags tags, GameButtonOrganizer button)
    {
        if (tags.Background is { } skin)
            SetupColumnBG(skin);
        if (tags.LargeSquare)
            SetupRing();
        if (tags.Intro || tags.IsCharacter)
            SetupIntro(button, tags.IsCharacter);
        else if (tags.LeftSide)
            Add("leftWing", EVENT_LOBBY_LEFT_BOOKEND).At(-Edge, 0);
        if (tags.RightSide)
            Add("rightWing", EVENT_LOBBY_RIGHT_BOOKEND).At(Edge, 0);
    }

    private void SetupColumnBG(string tag) => Add("columnBG", EVENT_LOBBY_COLUMN, tag).FadeInSpeed = 1;

    private void SetupRing()
    {
        var ring = Add("ring", EVENT_LOBBY_COLUMN2, RingSkin).At(RingMiddle, 0);
        if (ScreenShape.Current.IsExtraWide)
            ring.Scaled(1.1f).At(RingMiddle + 65, 0);
    }

    /// <summary>A panel or a character takes the place of a tall button. A tap on the character still starts its game.</summary>
    private void SetupIntro(GameButtonOrganizer button, bool isCharacter)
    {
        var intro = isCharacter ? Add("introCharacter", EVENT_LOBBY_CHARACTER) : Add("introPanel", EVENT_LOBBY_COLUMN2);
        introCharacter = isCharacter ? intro.Node : null;
        Add("introWing", EVENT_LOBBY_LEFT_BOOKEND).At(-Edge, 0);
        if (button.Slot.isSquare)
            return;
        intro.At(button.Node.Position).Scaled(button.Node.Scale.X);
        button.RemoveMachineGraphics(isTappable: isCharacter);
    }

    private BookendController Add(string name, AssetKey key, string? skin = null)
    {
        fading.Add(BookendController.Create(behind, name, key, skin));
        return fading[^1];
    }
}
