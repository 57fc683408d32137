/*
 * Builds a hidden card with a medal and a game logo, which the owner shows through Card.
 * UpdateGame can be called on each refresh: it compares with the last index and game id and sets
 * art only for what has changed.
 */
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Progression.Leaderboards.Tournament;

/// <summary>A game of the tournament in the standings bar, under the medal of its place.</summary>
public sealed class VRRL_GameRanking
{
    private readonly Image gameLogoImage;
    private readonly ImageSelector imageSelector;
    /// <summary>
    /// Not a valid index, so that the first update sets a medal even for index 0.
    /// </summary>
    private int cachedIndex = -1;
    private string? cachedGameId = "";

    public VRRL_GameRanking(Node parent, string name, Vector2 at)
    {
        Card = parent.AddListRow(name, 244, 160).At(at).Hidden();
        imageSelector = Card.Child("Place").Sized(76).At(0, 42).Add(new ImageSelector(ImageSelector.Medals));
        gameLogoImage = Card.AddImage("Logo").Contained().Sized(214, 82).At(0, -35);
    }

    public Node Card { get; }

    public void UpdateGame(int index, string? gameId)
    {
        if (index != cachedIndex)
            imageSelector.SetImage(index);
        if (gameId != cachedGameId)
            gameLogoImage.Sprite = AssetBundleManager.Instance.LookupMachineSquareName(gameId);
        (cachedIndex, cachedGameId) = (index, gameId);
    }
}
