namespace Corvane.GridloVantry.Lobby;

/// <summary>A banner for an icon that blinks between two pictures, chosen by name.</summary>
public sealed class ShortIconBanner(Image image, IReadOnlyList<ShortIconBanner.NameSprite> bannerSprites) : Component
{
    private NameSprite? currentBanner;

    /// <summary>An unknown name keeps the banner that was last chosen.</summary>
    public void Init(string bannerName)
    {
        currentBanner = bannerSprites.FirstOrDefault(entry => entry.name == bannerName) ?? currentBanner;
        if (currentBanner is null)
            return;

        image.Sprite = currentBanner.onSprite;
        Node.Active = true;
        StopAllRoutines();
        StartRoutine(Blink(currentBanner));
    }

    private IEnumerator Blink(NameSprite banner)
    {
        for (var lit = true; ; lit = !lit)
        {
            image.Sprite = lit ? banner.onSprite : banner.offSprite;
            yield return Wait.Seconds(1);
        }
    }

    public sealed record NameSprite(string name, Sprite onSprite, Sprite offSprite);
}
