using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox.Content;

/// <summary>The content server: packages, the icon manifest, avatars, and the lobby's theme of the season.</summary>
public sealed class ContentFeature : Feature
{
    private static readonly Theme[] Themes = DataFiles.Json<Theme[]>("content/themes.json");

    /// <summary>Overrules the calendar: the name of a theme, or "" for none.</summary>
    public string? ForcedTheme { get; set; }

    public override void Map(Routes routes)
    {
        // There is only one set of packages, so every version and platform gets the same.
        routes.OpenGet("/AssetBundles/{version}/{platform}/{**path}", call => Package(call.Segment("path")));
        routes.OpenGet("/getIconData", _ => IconPackages.Manifest);
        routes.OpenGet("/themes/get", call => Describe(CurrentTheme(call.Transaction.Now)));
        routes.Files("/profile", "content/avatars");
    }

    private static Reply Package(string path) => ContentPackages.Find(path) is { } archive
        ? new Reply(archive, "application/zip")
        : Reply.Error("No such package", StatusCodes.Status404NotFound);

    private static object Describe(Theme? theme) => theme is null
        ? new { active = false }
        : new { active = true, themeId = theme.Name, theme.Name, theme.Title, data = Wire.Json(new { theme.Volume }) };

    private Theme? CurrentTheme(DateTimeOffset now) =>
        Array.Find(Themes, theme => ForcedTheme is null ? theme.Months.Contains(now.Month) : theme.Name == ForcedTheme);

    private sealed record Theme(string Name, string Title, int[] Months, int Volume);
}
