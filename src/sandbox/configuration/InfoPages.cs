using System.Net;

namespace Corvane.Sandbox.Configuration;

/// <summary>The pages that the app's links open in the browser, so that no link leads off the machine.</summary>
internal static class InfoPages
{
    public static Reply Render(string name)
    {
        var page = DataFiles.Json<Dictionary<string, Page>>("configuration/pages.json").GetValueOrDefault(name)
            ?? throw Refusal.NotFound("No such page");
        var html = DataFiles.Text("configuration/page.html")
            .Replace("{title}", WebUtility.HtmlEncode(page.Title))
            .Replace("{text}", WebUtility.HtmlEncode(page.Text));
        return Reply.Html(html);
    }

    private sealed record Page(string Title, string Text);
}
