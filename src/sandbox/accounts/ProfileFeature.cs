using System.Globalization;
using System.Net.Mail;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvane.Sandbox.Levels;

namespace Corvane.Sandbox.Accounts;

/// <summary>The user record, and the changes that a player can make to it.</summary>
public sealed partial class ProfileFeature : Feature
{
    private const int MaxNicknameLength = 20;

    private static readonly object Accepted = new { errorCode = 0, message = "ok" };

    public override void Map(Routes routes)
    {
        routes.Get("/me", (player, _) => new { msg = "ok", user = RecordOf(player) });
        routes.OpenGet("/social/member.svg", _ => Reply.File("accounts/social-member.svg"));
        routes.Post("/setNickname", SetNickname);
        routes.Post("/setEmail", SetEmail);
        routes.Post("/setAvatar", (player, call) =>
        {
            // The port changes from run to run, so the sandbox's own pictures are remembered by their path.
            var url = call.Body.Text("avatarUrl");
            var isOurs = url.StartsWith(Sandbox.Address + "/", StringComparison.Ordinal);
            player.Account.AvatarUrl = isOurs ? url[Sandbox.Address.Length..] : url;
            return Accepted;
        });
    }

    /// <summary>The picture itself comes from the social login; the app only compares this address.</summary>
    internal static string SocialAvatarUrl(Account account) => account.SocialId == "" ? "" : $"social:{account.SocialId}/picture";

    [GeneratedRegex(@"\b(admin|moderator|support|damn|crap)\b|\p{Cc}", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Unwelcome();

    private static object SetNickname(Player player, Call call)
    {
        var nickname = call.Body.OptionalText("nickname");
        if (string.IsNullOrWhiteSpace(nickname))
            return new { errorCode = 31, message = "Nickname is empty" };
        if (nickname.Length > MaxNicknameLength || Unwelcome().IsMatch(nickname))
            return new { errorCode = 35, message = "Nickname not allowed" };

        player.Account.Nickname = nickname;
        return Accepted;
    }

    private static object SetEmail(Player player, Call call)
    {
        var email = call.Body.OptionalText("email");
        if (!MailAddress.TryCreate(email, out _))
            return new { errorCode = 31, message = "That is not a valid e-mail address." };
        if (player.Transaction.Players.Any(other =>
                other.Id != player.Id && email.Equals(other.Account.Email, StringComparison.OrdinalIgnoreCase)))
            return new { errorCode = 10, message = "That e-mail address is already in use." };

        player.Account.Email = email;
        return Accepted;
    }

    private JsonObject RecordOf(Player player)
    {
        var (account, wallet) = (player.Account, player.Wallet);
        var level = LevelTable.At(wallet.Xp);
        var record = Wire.Node(new
        {
            id = player.Id,
            account.Username,
            account.Nickname,
            firstName = "",
            lastName = "",
            account.Email,
            createAt = account.CreatedAt,
            avatarUrl = account.AvatarUrl.StartsWith('/') ? Sandbox.Address + account.AvatarUrl : account.AvatarUrl,
            fbAvatarUrl = SocialAvatarUrl(account),
            fbId = account.SocialId,
            fbUser = account.SocialId != "",
            appleid = account.AppleId,
            consDays = account.ConsecutiveDays,
            numOfSessions = account.SignIns,
            currentCohorts = Array.Empty<string>(),
            wallet.Coins,
            wallet.LoyaltyPoints,
            wallet.Xp,
            xpLevel = level.Rank,
            xpLevelStart = level.MinXp,
            xpLevelEnd = level.EndXp,
            boosters = player.Boosters.Running,

            // The app cuts the last three characters off this time; two spare digits keep its milliseconds whole.
            timeNow = player.Now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fffff'Z'", CultureInfo.InvariantCulture),
        }).AsObject();

        player.Transaction.Tell(feature => feature.Describe(player, record));
        return record;
    }
}
