/*
 * Hangs a ribbon on a tile by turning the slot's label into a clip name and looping that clip from
 * one of two templates. Standard labels use the regular template, ranked and seasonal ones the
 * event template, and unknown ones may try both. Where no clip is found, the tile gets no ribbon.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Progression.Leaderboards;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>The ribbon on a tile's top edge, chosen by the slot's label.</summary>
public static class GameBanner
{
    private const string Ranked = "VRRL";

    private static readonly string[] Standard = ["Featured", "New", "Hot", "Spotlight", "LimitedTime", "InstantWin"];

    private static readonly string[] Seasonal =
    [
        "ScareVantry", "LunarNewYear", "ShVantry", "ShVantryHH", "ShVantryTS", "ShVantryMS", "StarsandStripes", "ChristmasInJuly",
        "WinterSnowdown", "AncientWorlds_Rome", "AncientWorlds_Egypt", "AncientWorlds_Viking", "AncientWorlds_Japan",
        "AncientWorlds_Aztec", "CharityEvent",
    ];

    /// <summary>A known label may be written in any case; another must name its clip exactly.</summary>
    public static string ClipOf(string label) =>
        Array.Find(Standard, known => Is(label, known)) is { } standard ? $"animation_{standard}"
        : Is(label, Ranked) ? $"{Ranked}1"
        : Array.Find(Seasonal, known => Is(label, known)) ?? label;

    internal static void SetGameBanner(Node tile, string label, string gameId)
    {
        // For instance, "hot" becomes "animation_Hot" and "vrrl" becomes "VRRL1".
        var (content, clip) = (AssetBundleManager.Instance, ClipOf(label));
        // Only an unknown label falls back to the other template; a known one whose clip is
        // missing ends as null.
        var banner = Standard.Any(known => Is(label, known)) ? Regular()
            : Is(label, Ranked) || Seasonal.Any(known => Is(label, known)) ? OfEvent()
            : OfEvent() ?? Regular();
        banner?.Anchored(Anchor.Top).At(0, -2);
        // The ranking is built on the ribbon, so without a ribbon there is none.
        if (banner is not null && Is(label, Ranked))
            EventLabelRankingController.Create(banner, () => gameId);

        Rig? Regular() => tile.TryLoop("bannerGraphic", content.bannerTemplate, clip);
        Rig? OfEvent() => tile.TryLoop("eventBannerGraphic", content.eventBannerTemplate, clip);
    }

    private static bool Is(string label, string known) => label.Equals(known, StringComparison.OrdinalIgnoreCase);
}
