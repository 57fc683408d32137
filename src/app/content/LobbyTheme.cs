/*
 * Pairs the lobby's image keys with asset names in a theme package and broadcasts the pictures
 * that the package holds. Announce walks the table from top to bottom, and each ThemeImageChanger
 * compares the event's key with its own, ignoring case, before it takes the sprite. A key changed
 * here must change in those components too, or their images stay as they were.
 */
namespace Corvane.GridloVantry.Content;

/// <summary>Which picture of a theme package dresses which part of the lobby.</summary>
public static class LobbyTheme
{
    private static readonly (string Key, string Asset)[] ThemeImages =
    [
        ("topBarBG", "TopBar-BG-holiday"),
        ("topBarCenter", "TopBar-CenterBG-1-holiday"),
        ("lobbyTabsFG", "Tab-FG-holiday"),
        ("lobbyTabsBG", "Left-Bar-holiday"),
        ("rightBarLobbyBG", "Bar2_holiday"),
        ("rightBarGameBG", "Bar2_game_holiday"),
        ("persistentTemplate", "Template-holiday"),
        ("persistentHeader", "Header-holiday"),
        ("bottomBarBG", "BottomBarBG-holiday"),
        ("holidayLights1", "holiday-lights-1"),
        ("holidayLights2", "holiday-lights-2"),
        ("holidayLights3", "holiday-lights-3"),
        ("holidayLights4", "holiday-lights-4"),
    ];

    public static IEnumerable<string> Keys => ThemeImages.Select(row => row.Key);

    /// <summary>Raises an event for each picture that the theme has, and returns their keys.</summary>
    public static List<string> Announce(ContentPackage theme)
    {
        List<string> keys = [];
        foreach (var (key, asset) in ThemeImages)
        {
            // A missing picture raises no event and its key stays out of the result, so comparing
            // that with Keys shows the gaps.
            if (theme.Find<Sprite>(asset) is not { } picture)
                continue;

            keys.Add(key);
            EventDispatcher.TriggerEvent(new ThemeImageDownloadedEvent(picture, key));
        }

        return keys;
    }
}
