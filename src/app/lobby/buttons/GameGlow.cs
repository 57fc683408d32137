/*
 * Looks up the label's configured glow and tries it in turn as the instant-win name, a colour, a
 * clip of the plain glow, and a clip of the event glows.
 */
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>The light behind a tile. The server's configuration gives each label a colour, or the name of an animation.</summary>
internal static class GameGlow
{
    private const string InstantWin = "InstantWinGlow";

    public static void SetGlow(Node behindTile, string label, bool isSquare)
    {
        // The label is lowered first, so "Hot" is sought as "hot"; without a configuration or an
        // entry the tile stays unlit.
        var glows = App.Instance.GVConfig?.bannerGlow.bannerGlowKeyValuePairs;
        if (glows?.GetValueOrDefault(label.ToLowerInvariant()) is not { } glow)
            return;

        var content = AssetBundleManager.Instance;
        var plain = content.Animation("ButtonGlow");
        if (glow == InstantWin)
        {
            behindTile.AddRig("IWFX", content.Animation(InstantWin)).Stretch();
        }
        else if (Color.TryParse(glow, out var color))
        {
            behindTile.TryLoop("BGFX", plain, "ColorGlow")?.Stretch().Tint = color;
        }
        else if (behindTile.TryLoop("BGFX", plain, glow)?.Stretch() is null && content.glowsLoaded)
        {
            // Square tiles try their own glows first and share the event glows as a fallback.
            _ = behindTile.TryLoop("SquareEventBGFX", isSquare ? content.squareEventGlows : RigData.Empty, glow)
                ?? behindTile.TryLoop("EventBGFX", content.eventGlows, glow);
        }
    }
}
