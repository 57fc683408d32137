using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Tarrow.GameHub;

/// <summary>The game server's JSON: camel-case keys unless a field names its own, no nulls, lenient reading.</summary>
public static class WireJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new BaseFieldsFirst { NamingStrategy = new CamelCaseNamingStrategy() },
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>Reads a record; empty text yields none.</summary>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>Reads a record that may be missing or garbled; either yields none.</summary>
    public static T? TryRead<T>(string? json) where T : class
    {
        try
        {
            return Read<T>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class BaseFieldsFirst : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            [.. base.CreateProperties(type, memberSerialization).OrderBy(property => Depth(property.DeclaringType))];

        private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);
    }
}
