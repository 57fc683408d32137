namespace Corvane.Sandbox.Boards;

/// <summary>A line of a board, named as on the wire. Place 0 is not ranked.</summary>
public sealed record Standing(string UserID, string Username, string Avatarurl, long Score, string? GameID, int Position = 0)
{
    public static Standing Of(Player player, long score = 0, string? gameId = null) => new(
        player.Id,
        player.Account.Nickname is { Length: > 0 } nickname ? nickname : player.Account.Username,
        player.Account.AvatarUrl,
        score,
        gameId);
}
