namespace Tarrow.Plugins;

/// <summary>The calls that the framework makes on the attribution service's SDK.</summary>
public interface IAttributionSdk
{
    void Start(AttributionSettings settings);

    void Track(AttributionEvent attributionEvent);
}

/// <summary>An event, named by the token that the service's dashboard gave it.</summary>
public sealed record AttributionEvent(string Token)
{
    public IReadOnlyList<KeyValuePair<string, string?>> CallbackParameters { get; init; } = [];

    public float? Revenue { get; init; }

    public string? Currency { get; init; }
}
