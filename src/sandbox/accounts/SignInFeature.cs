using System.Security.Cryptography;
using System.Text;

namespace Corvane.Sandbox.Accounts;

/// <summary>Signs players in as guests or with a social or Apple identity, and counts the days on which they come.</summary>
public sealed class SignInFeature : Feature
{
    public const long StartingCoins = 50_000;

    public Region Region { get; set; }

    /// <summary>Arranges each new player before the app first sees them.</summary>
    public Action<Player>? OnNewPlayer { get; set; }

    /// <summary>Everyone's id, oldest first.</summary>
    public IReadOnlyList<string> PlayerIds => Sandbox.Transact(transaction => transaction.Keys<Account>());

    public override void Map(Routes routes)
    {
        routes.OpenGet("/healthcheck", _ => new { status = "ok" });
        routes.OpenPost("/auth/v4", Authenticate);
        routes.Post("/updateConsDays", (player, _) =>
        {
            CountDay(player);
            return new { msg = "ok" };
        });
    }

    /// <summary>Signs in without the app: a new guest, or a known player, whose other device is then signed out.</summary>
    public Credentials SignIn(string? playerId = null, string deviceId = "another-device") => Sandbox.Transact(transaction =>
        Admit(playerId is null ? Create(transaction) : transaction.Player(playerId), deviceId));

    /// <summary>The player who signed in from a device most recently, or null if nobody's session is there.</summary>
    public string? PlayerOn(string deviceId) => Sandbox.Transact(transaction => transaction.Players
        .Where(player => player.State<Sessions>().DeviceId == deviceId)
        .OrderBy(player => player.State<Sessions>().Live.LastOrDefault()?.Ends)
        .LastOrDefault()?.Id);

    private static Credentials Admit(Player player, string deviceId)
    {
        DeviceHistory.Add(player, deviceId);
        player.Account.SignIns++;
        CountDay(player);
        return Sessions.Open(player, deviceId);
    }

    private static void CountDay(Player player)
    {
        var (account, today) = (player.Account, player.Transaction.Today);
        if (today <= account.LastDay)
            return;

        account.ConsecutiveDays = today == account.LastDay.AddDays(1) ? account.ConsecutiveDays + 1 : 1;
        account.LastDay = today;
    }

    private object Authenticate(Call call)
    {
        var body = call.Body;
        var platform = body.Text("platform");
        var deviceId = body.Object("deviceDesc").Objects("deviceID") is [var device, ..]
            ? device.Text("id")
            : throw new Refusal("The device has no id");
        if (Region == Region.Blocked)
            return new { errorCode = (int)Region, msg = "Not available in this region" };

        var own = DevicePlayer(call.Transaction, body.OptionalText("userID"), deviceId);
        var player = body.Has("facebook") ? SocialPlayer(call.Transaction, body.Object("facebook"), own)
            : body.Has("apple") ? ApplePlayer(call.Transaction, body.Object("apple"), own)
            : own ?? Create(call.Transaction);

        player.Account.Platform = platform;
        var credentials = Admit(player, deviceId);
        return new
        {
            userid = player.Id,
            username = player.Account.Username,
            hmac = credentials.Hash,
            hmacext = credentials.ExtendedHash,
            errorCode = (int)Region,
            msg = "ok",
        };
    }

    // Player ids are public on every board, so a named one counts only from a device that it has signed in from before. A
    // device whose stored id was lost gets the player it last had, whom that id would have named.
    private static Player? DevicePlayer(Transaction transaction, string namedId, string deviceId) =>
        transaction.FindPlayer(namedId) is { } named && DeviceHistory.Knows(named, deviceId)
            ? named
            : DeviceHistory.Latest(transaction, deviceId);

    // The sandbox has no identity provider to ask, so any token that is there at all is believed.
    private Player SocialPlayer(Transaction transaction, Fields social, Player? cached)
    {
        _ = social.Text("accessToken");
        var id = social.Text("userId");
        return Linked(transaction, cached, account => account.SocialId == id, account =>
        {
            account.SocialId = id;
            account.Username = account.Username.Replace("Guest", "Player");
            if (account.AvatarUrl == "")
                account.AvatarUrl = ProfileFeature.SocialAvatarUrl(account);
        });
    }

    private Player ApplePlayer(Transaction transaction, Fields apple, Player? cached)
    {
        _ = apple.Text("idToken");
        var id = apple.Text("userId");
        return Linked(transaction, cached, account => account.AppleId == id, account =>
        {
            account.AppleId = id;
            if (apple.OptionalText("displayName") is { Length: > 0 } name)
                account.Username = name;
            if (account.Email == "")
                account.Email = apple.OptionalText("email");
        });
    }

    /// <summary>An identity's own player. One that is new here adopts the device's guest, progress and all.</summary>
    private Player Linked(Transaction transaction, Player? cached, Func<Account, bool> isLinked, Action<Account> link)
    {
        if (transaction.Players.FirstOrDefault(player => isLinked(player.Account)) is { } known)
            return known;

        var adopted = cached is { Account: { SocialId: "", AppleId: "" } } ? cached : Create(transaction);
        link(adopted.Account);
        return adopted;
    }

    private Player Create(Transaction transaction)
    {
        var number = ++transaction.State<Census>().Players;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{Sandbox.Options.Seed} {number}"));
        var player = new Player(transaction, Convert.ToHexStringLower(digest, 0, 12));

        player.Account.CreatedAt = transaction.Now;
        player.Account.Username = player.Account.Nickname = $"Guest{1000 + BitConverter.ToUInt16(digest, 12) % 9000}";
        player.Wallet.Coins = StartingCoins;
        OnNewPlayer?.Invoke(player);
        return player;
    }

    private sealed class Census
    {
        public int Players { get; set; }
    }
}
