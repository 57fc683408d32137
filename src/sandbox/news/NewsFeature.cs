using System.Text.Json;

namespace Corvane.Sandbox.News;

/// <summary>The ticker's headlines. An action is a link payload, which goes out as a text.</summary>
public sealed class NewsFeature : Feature
{
    private static readonly Item[] Items = DataFiles.Json<Item[]>("news/news.json");

    public override void Map(Routes routes) => routes.OpenGet("/news/get", _ => Items.Select(item => new
    {
        headline = item.Headline,
        action = item.Action is null ? "" : JsonSerializer.Serialize(item.Action),
    }).ToList());

    private sealed record Item(string Headline, Dictionary<string, string>? Action = null);
}
