using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>Which of a game's pictures a button shows.</summary>
public enum GameType { Tall, Square, LimitedTime }

/// <summary>What one game button is to show.</summary>
/// <param name="CountsDownTo">When a game with a countdown leaves the lobby, in UTC on the device's clock.</param>
/// <param name="IsIntro">It only introduces an event, and shows none of the game's pictures.</param>
public sealed record GameSlot(
    string GameId, GameType Type, string? Label = null, DateTime? CountsDownTo = null, bool IsIntro = false)
{
    public bool IsSquare => Type == GameType.Square;

    /// <summary>The downloaded pictures, as far as they came.</summary>
    public (Sprite? Icon, Sprite? Logo) Art => (AssetBundleManager.Instance, Type) switch
    {
        _ when IsIntro => (Sprite.Empty, Sprite.Empty),
        (var content, GameType.Tall) => (content.LookupMachineTallIcon(GameId), content.LookupMachineTallName(GameId)),
        (var content, GameType.Square) => (content.LookupMachineSquareIcon(GameId), content.LookupMachineSquareName(GameId)),
        (var content, _) => (content.LookupMachineLtIcon(GameId), content.LookupMachineLtName(GameId)),
    };
}
