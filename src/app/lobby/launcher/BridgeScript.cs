using System.Globalization;
using Corvane.Engine.WebViews;
using Newtonsoft.Json;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Every script that the app evaluates in a game's page: the bridge itself, and the short messages after it.</summary>
public static class BridgeScript
{
    public const string Acknowledgement = "window.bridgeMessageReceived();";
    public const string EveriBackground = "document.getElementById('content').style.background = '#050505';";

    private static readonly string Bridge = File.ReadAllText(AssetFolder.PathOf("scripts/bridge.js"));

    public static string PlayNGoBalanceRefresh => PlayNGoRequest("refreshBalance");

    /// <summary>The bridge for one launch. What comes from the server enters it as JSON values, never as script.</summary>
    public static string GetEventHandlingJS(CoreGameInfo.Games game, Uri address, int xpLevel, IEnumerable<string> trustedOrigins)
    {
        var isPlayNGo = game.Provider == ProviderUrls.PLAY_N_GO;
        var settings = new
        {
            messageScheme = WebMessage.Scheme,
            trustedOrigins = GameAddresses.TrustedFor(address, trustedOrigins).Select(origin => new
            {
                scheme = origin.Scheme,
                host = origin.Host,
                port = origin.Port,
                withSubdomains = origin.WithSubdomains,
            }),
            lines = Numbers(game.Betlines),
            coins = game.BetLevels?.Where(level => level?.MinXp <= xpLevel).Select(level => level.BetStake) ?? [],
            isPlayNGo,
        };
        return $"""
            const playNGoHost = {JsonConvert.ToString(isPlayNGo ? GameAddresses.OriginOf(address) : "", '\'')};
            const bridgeSettings = {JsonConvert.SerializeObject(settings)};
            {Bridge}
            """;
    }

    public static string Volume(bool isMute) => Post($"{{name: 'volume', data: {{volume: {(isMute ? "0.0" : "1.0")}}}}}");

    public static string PlayNGoSound(bool isMute) => PlayNGoRequest(isMute ? "soundOff" : "soundOn");

    public static string BalanceIncreased(float newBalance) =>
        Post($"{{name: 'balanceIncreased', data: {{'balance':{newBalance.ToString("G7", CultureInfo.InvariantCulture)}}}}}");

    private static string Post(string message) => $"msg = JSON.stringify({message}); window.postMessage(msg, '*');";

    private static string PlayNGoRequest(string request) =>
        $"window.postMessage({{ messageType: 'request', request: '{request}', sentToPlayNGo: true}}, playNGoHost);";

    private static IEnumerable<int> Numbers(string? list)
    {
        foreach (var item in list?.Split(',') ?? [])
        {
            if (int.TryParse(item, CultureInfo.InvariantCulture, out var number))
                yield return number;
        }
    }
}
