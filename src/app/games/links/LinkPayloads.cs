using Assets.Scripts.Tools;
using Newtonsoft.Json;
using Tarrow.Web;

namespace Corvane.GridloVantry.Games.Links;

/// <summary>Turns a link, in any of its written forms, into its payload: one JSON object.</summary>
public static class LinkPayloads
{
    private const string WebKey = "deeplinking";

    /// <summary>Empty for a link that carries nothing readable.</summary>
    /// <param name="packageId">The app's own, which Amazon's form repeats before every value.</param>
    public static string Normalise(string link, string packageId)
    {
        if (link.Contains($"{WebKey}="))
            return ConvertWebDeeplinkToJSON(link);
        if (link.Contains($"{WebKey}?"))
            return ConvertMobileDeeplinkToJSON(link);

        var decoded = Uri.UnescapeDataString(link);
        if (link.Contains("intent:"))
            return ConvertAmazonDeeplinkToJSON(decoded, packageId);
        return decoded.IndexOf('{') is >= 0 and var start ? decoded[start..] : "";
    }

    /// <summary>A web address whose query holds the link as a JSON object. Its other pieces become members too.</summary>
    private static string ConvertWebDeeplinkToJSON(string link)
    {
        try
        {
            return ObjectOf(Pairs(link.Split('&', '?'), UrlEscaping.Unescape, missing: "0").Select(pair => pair.Key == WebKey
                ? JsonHelper.FormatJson(JsonHelper.DeserializeAndFlatten(pair.Value))[1..^1]
                : JsonHelper.Member(pair.Key, pair.Value)));
        }
        catch (JsonException)
        {
            return "";
        }
    }

    /// <summary>The app's own scheme, as in "gridlovantry://deeplinking?action=launchgame&amp;name=embersevens".</summary>
    private static string ConvertMobileDeeplinkToJSON(string link) => QueryAsObject(link, Uri.UnescapeDataString);

    /// <summary>An intent, already decoded, with a string extra for each value.</summary>
    private static string ConvertAmazonDeeplinkToJSON(string intent, string packageId)
    {
        var link = (intent.EndsWith(";end", StringComparison.Ordinal) ? intent[..^";end".Length] : intent)
            .Replace($"intent://deeplinking/#Intent;scheme=gridlovantry;package={packageId}", "gridlovantry://deeplinking?")
            .Replace($";S.{packageId}.", "&")
            .Replace("amp;", "");
        return QueryAsObject(link, decode: text => text);
    }

    private static string QueryAsObject(string link, Func<string, string> decode) => link.Split('?', 2) is [_, var query]
        ? ObjectOf(Pairs(query.Split('&'), decode, missing: "").Select(pair => JsonHelper.Member(pair.Key, pair.Value)))
        : "";

    // Split first and decoded after, so that an escaped "=", "&" or quote stays inside its value.
    private static IEnumerable<(string Key, string Value)> Pairs(string[] pieces, Func<string, string> decode, string missing) =>
        from piece in pieces
        where piece != ""
        let sides = piece.Split('=', 2)
        select (decode(sides[0]), sides is [_, var value] ? decode(value) : missing);

    private static string ObjectOf(IEnumerable<string> members) =>
        "{" + string.Join(',', members.Where(text => text != "")) + "}";
}
