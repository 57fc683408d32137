using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Assets.Scripts.Tools;

/// <summary>Flattens nested JSON into one object whose members are all texts.</summary>
public static partial class JsonHelper
{
    /// <summary>Every plain value under its dotted path, such as "items.0.id", in the order of the text.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static OrderedDictionary<string, object?> DeserializeAndFlatten(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var table = new OrderedDictionary<string, object?>();
        FillDictionaryFromJToken(table, JToken.ReadFrom(reader), prefix: "");
        return table;
    }

    /// <summary>Names each member by the last step of its path and its first array index: "items.0.id" becomes "id0".</summary>
    public static string FormatJson(IEnumerable<KeyValuePair<string, object?>> table) => "{" + string.Join(',', table.Select(
        entry => Member(entry.Key.Split('.')[^1] + ArrayIndex().Match(entry.Key).Groups[1].Value, entry.Value))) + "}";

    /// <summary>One member of an object, its name and its value both as escaped texts.</summary>
    public static string Member(string name, object? value) =>
        $"{JsonConvert.ToString(name)}:{JsonConvert.ToString(Convert.ToString(value, CultureInfo.InvariantCulture))}";

    private static void FillDictionaryFromJToken(IDictionary<string, object?> table, JToken token, string prefix)
    {
        switch (token)
        {
            case JObject members:
                foreach (var member in members.Properties())
                    FillDictionaryFromJToken(table, member.Value, Join(prefix, member.Name));
                break;
            case JArray elements:
                foreach (var (index, element) in elements.Index())
                    FillDictionaryFromJToken(table, element, Join(prefix, $"{index}"));
                break;
            default:
                table[prefix] = (token as JValue)?.Value;
                break;
        }
    }

    private static string Join(string prefix, string name) => prefix == "" ? name : $"{prefix}.{name}";

    [GeneratedRegex(@"\.([0-9]+)\.")]
    private static partial Regex ArrayIndex();
}
