/*
 * Builds the card's whole node tree once, in the constructor, and hands out the parts through
 * read-only properties for a caller to fill. The template sets the card's height and each part's
 * height and vertical place, so one constructor makes both sizes; apart from the square icon, the
 * widths stay the same.
 */
namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>An event game's card: its icon and name over a view button.</summary>
public sealed class GameTileView
{
    public const float Width = 236;

    /// <summary>
    /// Offsets are from the card's centre: here the icon reaches 96 + 200 / 2 = 196, just inside
    /// the top edge at 440 / 2 = 220.
    /// </summary>
    public static readonly Template LargeGameTileTemplate = new(440, new(200, 96), new(92, -56), new(82, -158));
    public static readonly Template SmallGameTileTemplate = new(232, new(138, 26), new(64, -16), new(60, -78));

    public GameTileView(Node root, Template template)
    {
        var (height, icon, name, button) = template;
        Root = root.Sized(Width, height);
        Background = root.AddImage("Background", Surfaces.Card(Tint.Violet, radius: 26)).Stretch();
        GameIcon = root.AddImage("Icon").Sized(icon.Height).At(0, icon.Y);
        GameIcon.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, icon.Height / 10, width: 4)).Stretch();
        GameName = root.AddImage("Name").Contained().Sized(232, name.Height).At(0, name.Y);
        TileSheen = root.AddRig("Sheen");
        // The sheen is scaled in height alone, by 1 for the large card and 232 / 440, about 0.53,
        // for the small one.
        TileSheen.Node.Scale = new(1, height / LargeGameTileTemplate.Height);
        ViewButton = root.AddButton("View", "VIEW", Tone.Green).Sized(196, button.Height).At(0, button.Y).Clicking();
        ButtonSheen = ViewButton.AddRig("Sheen", "leaderboards/button-sheen");
        // Sits on the card's top edge, hidden until a caller turns it on.
        EventBanner = root.AddRig("Banner").At(0, height / 2).Scaled(0.86f).Hidden();
    }

    public Node Root { get; }
    public Image Background { get; }
    public Image GameIcon { get; }
    public Image GameName { get; }
    public Rig TileSheen { get; }
    public GlossButton ViewButton { get; }
    public Rig ButtonSheen { get; }
    public Rig EventBanner { get; }

    /// <summary>A card's height, and the bands of it that its parts take.</summary>
    public sealed record Template(float Height, Band Icon, Band Name, Band Button);

    public readonly record struct Band(float Height, float Y);
}
