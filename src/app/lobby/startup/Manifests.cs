/*
 * Downloads two JSON manifests at startup, as coroutines that the caller must run. Both go through
 * Fetch, which sends the request, waits, parses the text and hands the result to a callback that
 * fills the properties. A failure still marks the manifest as answered, so code that waits on the
 * flags is not held up by it.
 */
using Corvane.Engine.Net;
using Corvane.GridloVantry.Content.Avatars;
using Corvane.GridloVantry.Content.Icons;
using Newtonsoft.Json;

namespace Corvane.GridloVantry.Lobby.Startup;

/// <summary>The lists of machine icons and avatars, fetched once a run. One that cannot be had stays empty.</summary>
internal sealed class Manifests
{
    private const string MACHINE_ICON_JSON = "/getIconData";
    private const string AVATAR_ICON_JSON = "profile/VantryAvatarIconSettings.json";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public MachineIconAPI.MachineIconJsonResponse serverImageJson { get; private set; } = new();
    public AvatarAPI.AvatarJsonResponse serverAvatarImageJson { get; private set; } = new();
    /// <summary>
    /// Means that an answer came, not that it was usable; after unreadable JSON it is true while
    /// serverImageJson keeps its earlier value.
    /// </summary>
    public bool machineJSONLoaded { get; private set; }
    public bool AvatarsAnswered { get; private set; }

    /// <summary>The avatars on disk were behind the manifest when it came.</summary>
    public bool shouldDownloadAvatars { get; private set; }

    public IEnumerator FetchIcons() => Fetch<MachineIconAPI.MachineIconJsonResponse>(
        TarrowManager.Instance.Config.GameHubServer + MACHINE_ICON_JSON,
        (manifest, error) =>
        {
            (serverImageJson, machineJSONLoaded) = (manifest ?? serverImageJson, true);
            VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("icon_data", manifest is not null, error);
        });

    public IEnumerator FetchAvatars() => Fetch<AvatarAPI.AvatarJsonResponse>(
        TarrowManager.Instance.Config.MachineIconServer + AVATAR_ICON_JSON,
        (manifest, _) =>
        {
            (serverAvatarImageJson, AvatarsAnswered) = (manifest ?? serverAvatarImageJson, true);
            // Compares after the assignment above, so a failed fetch is judged by the manifest
            // already held.
            shouldDownloadAvatars = AvatarStore.IsBehind(serverAvatarImageJson);
        });

    private static IEnumerator Fetch<T>(string address, Action<T?, string> answered) where T : class
    {
        var request = new WebRequest("GET", address) { Timeout = Patience };
        yield return request.Send();
        var (manifest, error) = Read<T>(request);
        answered(manifest, error);
    }

    /// <summary>
    /// Malformed JSON becomes a null manifest with the parser's message in place of the request's
    /// own error. Other exceptions pass through to the coroutine.
    /// </summary>
    private static (T? Manifest, string Error) Read<T>(WebRequest request) where T : class
    {
        try
        {
            return (WireJson.Read<T>(request.Text), request.Error ?? "");
        }
        catch (JsonException exception)
        {
            return (null, exception.Message);
        }
    }
}
