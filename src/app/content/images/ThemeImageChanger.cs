namespace Corvane.GridloVantry.Content.Images;

/// <summary>Swaps its node's image for the lobby theme's picture with the same key.</summary>
public sealed class ThemeImageChanger : Component
{
    public required string imageKey { get; init; }

    /// <summary>For trim that suits no theme: the node hides as soon as any theme picture arrives.</summary>
    public bool setInactive { get; init; }

    public Sprite? defaultSprite { get; set; }

    private Image image => Node.Get<Image>()!;

    protected override void Awake()
    {
        this.Listen<ThemeImageDownloadedEvent>(OnThemeImageDownloaded);
        this.Listen<RevertThemeImageEvent>(OnThemeImageRevert);
    }

    private void OnThemeImageDownloaded(ThemeImageDownloadedEvent evt)
    {
        if (evt.themeImageKey.Equals(imageKey, StringComparison.OrdinalIgnoreCase))
            image.Sprite = evt.sprite;
        if (setInactive)
            Node.Active = false;
    }

    private void OnThemeImageRevert(RevertThemeImageEvent evt) => image.Sprite = defaultSprite ?? image.Sprite;
}
