using Corvane.GridloVantry.Content.Icons;

namespace Corvane.GridloVantry.Content;

/// <summary>What the content downloads need of the lobby.</summary>
public interface IContentHost
{
    /// <summary>The request for the icon manifest has ended, with or without an answer.</summary>
    bool machineJSONLoaded { get; }

    MachineIconAPI.MachineIconJsonResponse serverImageJson { get; }

    bool assetBundlesLoaded { set; }

    /// <summary>Whether the game lists that the player was sent know this game.</summary>
    bool HasGame(string gameId);

    /// <summary>Shows the text on the title dialog, if that is open.</summary>
    void SetStatusText(string text);

    EventGameListAPI.EventGamesLists? GetEventLeaderboardGameList();

    /// <summary>Remembers an event's page package, for a victory that is announced after the event.</summary>
    void SetEventReference(string uri, PackageHash hash);

    void SetHolidayLights(bool enabled);

    IEnumerator PlayHolidayLights();

    int GetThemeVolume();
}
