namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>The launch data that the catalogue keeps, as JSON text, with each game.</summary>
public sealed class InceptionData
{
    /// <summary>The provider's own id of the game.</summary>
    public string? ExternalId;

    /// <summary>A game without readable data gets an empty record.</summary>
    public static InceptionData Of(CoreGameInfo.Games game) => WireJson.TryRead<InceptionData>(game.Data) ?? new();
}
