/*
 * Renders the content packages of the events by filling shared text templates. Packages pairs each
 * planned event with each package name, and Files renders the templates in that package's folder
 * through Fill. Rivals also uses Fill, for its portraits.
 */
using System.Text;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Catalogue.Art;
using Corvane.Sandbox.Content;

namespace Corvane.Sandbox.Boards;

/// <summary>The events' content packages: one set of templates, filled with each event's colours, emblems and title.</summary>
internal static class EventArt
{
    private const string Templates = "boards/art";

    /// <summary>
    /// Each name is both a folder of templates and the last part of a package's path.
    /// </summary>
    private static readonly string[] PackageNames = ["lobby", "leaderboardeventpage"];

    /// <summary>
    /// The event list builds its assets address from this too, so packages and address stay in
    /// step.
    /// </summary>
    public static string FolderOf(EventPlan plan) => $"events/{plan.Name}";

    public static IEnumerable<PackageSource> Packages() =>
        from plan in BoardCalendar.Events
        from package in PackageNames
        select new PackageSource($"{FolderOf(plan)}/{package}", Files(plan, package));

    /// <summary>A template with each {key} replaced: first by the given values, then by the palette's colours.</summary>
    public static string Fill(string template, Palette palette, params (string Key, string Value)[] values) => values
        .Concat([("light", palette.Light), ("mid", palette.Mid), ("dark", palette.Dark), ("accent", palette.Accent)])
        .Aggregate(DataFiles.Text($"{Templates}/{template}"), (text, slot) => text.Replace($"{{{slot.Item1}}}", slot.Item2));

    /// <summary>
    /// The order of the values matters, since Fill replaces them one after another: a piece
    /// inserted early may contain slots that later values fill, and the palette's colours come last
    /// of all. The title must have at least two lines.
    /// </summary>
    private static IEnumerable<(string, byte[])> Files(EventPlan plan, string package)
    {
        (string, string)[] values =
        [
            ("shared", DataFiles.Text($"{Templates}/shared.svg")),
            ("mascot", GameArt.EmblemMarkup(GameCatalogue.Get(plan.Mascot))),
            ("ornament", GameArt.EmblemMarkup(GameCatalogue.Get(plan.Ornament))),
            ("first", Lettering.Outline(plan.Title[0], height: 62, maxWidth: 300).Path),
            ("second", Lettering.Outline(plan.Title[1], height: 84, maxWidth: 300).Path),
            ("title", Lettering.Outline(string.Join(' ', plan.Title), height: 72, maxWidth: 560).Path),
        ];

        foreach (var name in DataFiles.Under($"{Templates}/{package}").Select(Path.GetFileName))
            yield return (name!, Encoding.UTF8.GetBytes(Fill($"{package}/{name}", plan.Palette, values)));
    }
}
