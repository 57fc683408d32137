/*
 * Turns values into JSON under one set of options, as text through Json or as a tree through Node.
 * Both write a DateTimeOffset through TimeConverter, which leaves the format to Time.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Corvane.Sandbox.Http;

/// <summary>How answers and pushes are written: camel-case keys, no nulls, times in UTC to the millisecond.</summary>
public static class Wire
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new TimeConverter() },
    };

    public static string Json(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// The tree is built at once, so later changes to the value do not show in it.
    /// </summary>
    public static JsonNode Node(object value) => JsonSerializer.SerializeToNode(value, Options)!;

    /// <summary>
    /// Digits beyond the millisecond are cut off, not rounded: 14:00:00.1239 at +02:00 becomes
    /// 12:00:00.123Z.
    /// </summary>
    public static string Time(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private sealed class TimeConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTimeOffset();

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Time(value));
    }
}
