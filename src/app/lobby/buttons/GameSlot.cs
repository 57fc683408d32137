using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>Which of a game's pictures a button shows.</summary>
public enum GameType { Tall, Square, LimitedTime }

/// <summary>What one game button is to show.</summary>
/// <param name="expireTime">When a game with a countdown leaves the lobby, in UTC on the device's clock.</param>
/// <param name="IsIntro">It only introduces an event, and shows none of the game's pictures.</param>
public sealed record GameSlot(
    string GameId, GameType Type, string? Label = null, DateTime? expireTime = null, bool IsIntro = false)
{
    public bool isSquare => Type == GameType.Square;

    public bool isLimitedGame => Type == GameType.LimitedTime;

    /// <summary>The downloaded pictures, as far as they came.</summary>
    public (Sprite? Icon, Sprite? Logo) Art => (AssetBundleManager.Instance, Type) switch
    {
        _ when IsIntro => default,
        (var content, GameType.Tall) => (content.LookupMachineTallIcon(GameId), content.LookupMachineTallName(GameId)),
        (var content, GameType.Square) => (content.LookupMachineSquareIcon(GameId), content.LookupMachineSquareName(GameId)),
        (var content, _) => (content.LookupMachineLtIcon(GameId), content.LookupMachineLtName(GameId)),
    };

    /// <summary>A game gets no button unless its icon has come and the manifest names a logo for it.</summary>
    public bool HasMachineIcons => IsIntro || (Art.Icon is not null && !string.IsNullOrEmpty(LogoName));

    private string? LogoName => (AssetBundleManager.Instance.gameIconBundles.GetValueOrDefault(GameId), Type) switch
    {
        (var bundle, GameType.Tall) => bundle?.tallLogo,
        (var bundle, GameType.Square) => bundle?.squareLogo,
        (var bundle, _) => bundle?.limitedLogo,
    };
}
