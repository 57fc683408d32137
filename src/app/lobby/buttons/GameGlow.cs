using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>The light behind a tile. The server's configuration gives each label a colour, or the name of an animation.</summary>
internal static class GameGlow
{
    private const string InstantWin = "InstantWinGlow";

    public static void Add(Node behindTile, GameSlot slot)
    {
        var glows = App.Instance.GVConfig?.bannerGlow.bannerGlowKeyValuePairs;
        if (slot.Label is not { } label || glows?.GetValueOrDefault(label.ToLowerInvariant()) is not { } glow)
            return;

        var content = AssetBundleManager.Instance;
        var plain = content.Animation("ButtonGlow");
        if (glow == InstantWin)
        {
            behindTile.AddRig(InstantWin, content.Animation(InstantWin)).Stretch();
        }
        else if (Color.TryParse(glow, out var color))
        {
            behindTile.TryLoop("ColorGlow", plain, "ColorGlow")?.Stretch().Tint = color;
        }
        else
        {
            _ = behindTile.TryLoop("NamedGlow", plain, glow)?.Stretch()
                ?? behindTile.TryLoop("SquareEventGlow", slot.IsSquare ? content.squareEventGlows : RigData.Empty, glow)
                ?? behindTile.TryLoop("EventGlow", content.eventGlows, glow);
        }
    }
}
