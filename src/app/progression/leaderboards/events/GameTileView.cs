namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>An event game's card: its icon and name over a view button.</summary>
public sealed class GameTileView
{
    public const float Width = 236, Height = 440;

    public GameTileView(Node root)
    {
        Background = root.Sized(Width, Height).AddImage("Background", Surfaces.Card(Tint.Violet, radius: 26)).Stretch();
        GameIcon = root.AddImage("Icon").Sized(200, 198).At(0, 96);
        GameIcon.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, radius: 20, width: 4)).Stretch();
        GameName = root.AddImage("Name").Contained().Sized(232, 92).At(0, -56);
        TileSheen = root.AddRig("Sheen");
        ViewButton = root.AddButton("View", "VIEW", Tone.Green).Sized(196, 82).At(0, -158).Clicking();
        ButtonSheen = ViewButton.AddRig("Sheen", "leaderboards/button-sheen");
        EventBanner = root.AddRig("Banner").At(0, Height / 2).Scaled(0.82f).Hidden();
    }

    public Image Background { get; }

    public Image GameIcon { get; }

    public Image GameName { get; }

    public Rig TileSheen { get; }

    public GlossButton ViewButton { get; }

    public Rig ButtonSheen { get; }

    public Rig EventBanner { get; }
}
