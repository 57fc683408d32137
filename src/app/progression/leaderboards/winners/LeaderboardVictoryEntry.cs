/*
 * Builds one row of the winners' list in two steps. The constructor lays out the medal, portrait
 * and empty labels at a given place; InitializeEntry then sets the texts and the row's colour, and
 * either UpdatePlayerIcon overload sets the portrait, from a sprite or from a url.
 */
namespace Corvane.GridloVantry.Progression.Leaderboards.Winners;

/// <summary>One of the top players in the winner dialog.</summary>
public sealed class LeaderboardVictoryEntry
{
    private readonly Image ground;
    private readonly Label playerNickname, playerScore;
    private readonly PlayerPortrait profilePicture;

    public LeaderboardVictoryEntry(Node parent, int index, Vector2 at)
    {
        // The index counts from 0: the first row is named Winner1, takes Medals[0] and passes 0.4
        // to PopIn, the third passes 0.6.
        ground = parent.AddImage($"Winner{index + 1}", Surfaces.Row()).Sized(440, 116).At(at).PopIn(0.4f + 0.1f * index);
        ground.AddImage("Medal", ImageSelector.Medals[index]).Sized(76).At(-172, 0);
        profilePicture = PlayerPortrait.Create(ground, 88).At(-86, 0);
        playerNickname = ground.AddLabel("Name", "", Styles.Heading.Sized(30).Left).Sized(230, 44).At(88, 22);
        playerScore = ground.AddLabel("Score", "", Styles.NarrowAmount.Sized(38).Left).Sized(230, 50).At(88, -22);
    }

    public void InitializeEntry(string? nickname, long score, bool isPlayer)
    {
        playerNickname.Text = nickname ?? "";
        playerScore.Text = Format.Number(score);
        // Assigned in both cases, so a row that is filled again for someone else loses its green.
        ground.Sprite = Surfaces.Row(isPlayer ? Tone.Green : null);
    }

    public void UpdatePlayerIcon(Sprite? picture) => profilePicture.Show(picture);

    public void UpdatePlayerIcon(string? url) => profilePicture.SetAvatar(url);
}
