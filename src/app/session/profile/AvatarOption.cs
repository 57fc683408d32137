namespace Corvane.GridloVantry.Session.Profile;

/// <summary>One avatar to choose: a round picture whose frame turns gold and gains a tick while it is selected.</summary>
public sealed class AvatarOption
{
    public const float Size = 80;

    private readonly Image avatarFrame;
    private readonly Node tick;

    public AvatarOption(Node node, Sprite? picture, string url, Action<AvatarOption> onSelected)
    {
        (Picture, SavedUrl) = (picture, url);
        node.Sized(Size).AsButton(() => onSelected(this)).Clicking();
        node.AddImage("Back", Surfaces.Box(Surfaces.Round)).Tinted(Theme.Ink).Stretch(6);
        node.Child("Window").Stretch(6).Masked(Mask.Round).AddImage("Picture", picture).Covering().Stretch();
        avatarFrame = node.AddImage("Frame").Stretch(4);
        tick = node.AddImage("Tick", "session/chosen").Sized(26).At(24, -24).Node;
        SetSelected(false);
    }

    public Sprite? Picture { get; }

    /// <summary>What the server knows this avatar by.</summary>
    public string SavedUrl { get; }

    public void SetSelected(bool isSelected)
    {
        avatarFrame.Sprite = Surfaces.Rim(isSelected ? Theme.GoldTrim : Theme.VioletTrim, Surfaces.Round, isSelected ? 5 : 3);
        tick.Active = isSelected;
        if (isSelected)
            tick.PopIn();
    }
}
