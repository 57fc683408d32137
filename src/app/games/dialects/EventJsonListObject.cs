using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.GridloVantry.Games.Dialects;

/// <summary>A message of the generic dialect. Its numbers may come as texts; a missing or garbled one counts as 0.</summary>
internal sealed record EventJsonListObject(string? name, Dictionary<string, object?>? data)
{
    public string InstanceId => this["game_instance_id"] ?? "-";

    public string PlayType => this["playType"] ?? "-";

    /// <summary>A field's text form, which for a nested object is its JSON; null when it is absent.</summary>
    public string? this[string key] => data?.GetValueOrDefault(key) switch
    {
        null => null,
        JToken nested => nested.ToString(Formatting.None),
        var value => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>A copy of the fields, less those named.</summary>
    public Dictionary<string, object?> Fields(params string[] without) =>
        data?.ExceptBy(without, field => field.Key).ToDictionary() ?? [];

    public bool Has(string key) => data?.ContainsKey(key) ?? false;

    public string Amount(string key) => this[key] ?? "0";

    public double Number(string key) => double.TryParse(this[key], CultureInfo.InvariantCulture, out var number) ? number : 0;

    public int Truncated(string key) => (int)Number(key);

    public int Rounded(string key) => (int)Math.Round(Number(key), MidpointRounding.ToEven);

    /// <summary>The object under a key, which may itself have been sent as JSON text.</summary>
    public EventJsonListObject Nested(string key) => new(key, WireJson.TryRead<Dictionary<string, object?>>(this[key]));
}
