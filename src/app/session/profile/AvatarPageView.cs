namespace Corvane.GridloVantry.Session.Profile;

/// <summary>The game's avatars, three to a row, and beside them the picture from the social network if there is one.</summary>
public sealed class AvatarPageView
{
    private const int AVATARS_WIDE = 3;

    // The choices are laid out small and shown enlarged.
    private const float Zoom = 2.6f;

    private readonly Node gallery, socialSection, socialSlot;
    private readonly ScrollView grid;

    public AvatarPageView(Node page)
    {
        Node = page;
        gallery = page.AddWell("Gallery", 960, 736);
        gallery.AddLabel("Title", "CHOOSE YOUR AVATAR", Styles.Title.Sized(54)).At(0, 316).Sized(640, 70);
        grid = gallery.AddScrollView("GridloAvatars").At(-12, -42).Sized(AVATARS_WIDE * AvatarOption.AVATAR_SIZE, 240)
            .Scaled(Zoom).AsGrid(new Vector2(AvatarOption.AVATAR_SIZE), across: AVATARS_WIDE);
        gallery.AddGoldScrollbar("Bar", grid).Anchored(Anchor.Right).At(-28, -42).Sized(16, 600);

        socialSection = page.AddCard("AccountAvatars", 240, 736, Tint.Blue).At(-360, 0).Hidden();
        socialSection.AddLabel("Title", "YOUR\nPHOTO", Styles.Heading.Sized(40)).At(0, 170).Sized(210, 120);
        socialSlot = socialSection.Child("Slot").Scaled(Zoom);
    }

    public Node Node { get; }

    public Node AddSocialChoice()
    {
        socialSection.Active = true;
        gallery.At(130, 0).Sized(700, 736);
        return socialSlot.Child("SocialAvatar");
    }

    public Node AddChoice() => grid.Content.Child($"Avatar{grid.Content.Children.Count + 1}");
}
