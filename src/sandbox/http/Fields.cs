using System.Text.Json;

namespace Corvane.Sandbox.Http;

/// <summary>A request's JSON object. Keys are exact, and one that is missing or of the wrong type is refused with 400.</summary>
public readonly struct Fields
{
    private readonly JsonElement json;

    private Fields(JsonElement json) =>
        this.json = json.ValueKind == JsonValueKind.Object ? json : throw new Refusal("A JSON object is expected");

    public bool Has(string key) => json.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>A text that must be there and not be empty.</summary>
    public string Text(string key) => OptionalText(key) is { Length: > 0 } text ? text : throw Malformed(key);

    /// <summary>A text that may be empty; absent counts as empty.</summary>
    public string OptionalText(string key) => Has(key) ? Read(key, value => value.GetString()!) : "";

    public int Int(string key, int min = 0, int max = int.MaxValue) => (int)Long(key, min, max);

    public long Long(string key, long min = 0, long max = long.MaxValue) =>
        Read(key, value => value.GetInt64()) is var number && number >= min && number <= max ? number : throw Malformed(key);

    public bool Flag(string key) => Read(key, value => value.GetBoolean());

    public DateTimeOffset Time(string key) => Read(key, value => value.GetDateTimeOffset());

    public Fields Object(string key) => Read(key, value => new Fields(value));

    public List<Fields> Objects(string key) =>
        Read(key, value => value.EnumerateArray().Select(item => new Fields(item)).ToList());

    internal static Fields Parse(string text)
    {
        try
        {
            // Looking for repeated keys also decodes every key, so that an undecodable one cannot throw later.
            return new Fields(JsonElement.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false }));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new Refusal("The body is not JSON");
        }
    }

    private static Refusal Malformed(string key) => new($"\"{key}\" is missing or malformed");

    private T Read<T>(string key, Func<JsonElement, T> convert)
    {
        try
        {
            return convert(json.GetProperty(key));
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw Malformed(key);
        }
    }
}
