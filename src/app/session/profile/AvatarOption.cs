/*
 * Builds one clickable avatar inside the node it is given and switches its look between chosen and
 * not chosen. A click only hands the option to the callback and does not select it, so the owner
 * must call SetSelected on both the old choice and the new one.
 */
namespace Corvane.GridloVantry.Session.Profile;

/// <summary>One avatar to choose: a round picture whose frame turns gold and gains a tick while it is selected.</summary>
public sealed class AvatarOption
{
    public const float AVATAR_SIZE = 80;

    private readonly Image avatarFrame;
    private readonly Node tick;

    public AvatarOption(Node node, Sprite? picture, string url, Action<AvatarOption> selectAction)
    {
        (Picture, SavedUrl) = (picture, url);
        node.Sized(AVATAR_SIZE).AsButton(() => selectAction(this)).Clicking();
        node.AddImage("Back", Surfaces.Box(Surfaces.Round)).Tinted(Theme.Ink).Stretch(6);
        node.Child("Window").Stretch(6).Masked(Mask.Round).AddImage("Picture", picture).Covering().Stretch();
        avatarFrame = node.AddImage("Frame").Stretch(4);
        tick = node.AddImage("Tick", "session/chosen").Sized(26).At(24, -24).Node;
        // The frame was added without a sprite, so this gives it its first one and hides the tick.
        SetSelected(false);
    }

    public Sprite? Picture { get; }

    /// <summary>What the server knows this avatar by.</summary>
    public string SavedUrl { get; }

    private static Sprite SelectedSprite => Surfaces.Rim(Theme.GoldTrim, Surfaces.Round, 5);

    private static Sprite UnselectedSprite => Surfaces.Rim(Theme.VioletTrim, Surfaces.Round, 3);

    public void SetSelected(bool isSelected)
    {
        avatarFrame.Sprite = isSelected ? SelectedSprite : UnselectedSprite;
        tick.Active = isSelected;
        // Each call with true plays the pop, even if the option was selected already.
        if (isSelected)
            tick.PopIn();
    }
}
