using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Sandbox.Accounts;

/// <summary>A player's sessions, all on one device. A hash is the player's id and a secret; only its digest is kept.</summary>
internal sealed class Sessions
{
    // A few earlier ones stay good, for calls that are still under way when the same device signs in again.
    private const int Kept = 4;
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(90);

    public string DeviceId { get; set; } = "";

    public List<Session> Live { get; init; } = [];

    /// <summary>The digests of the sessions that other devices have lately taken over from.</summary>
    public List<string> Displaced { get; set; } = [];

    public static bool WasDisplaced(Transaction transaction, string hash) =>
        OwnerOf(transaction, hash)?.State<Sessions>().Displaced.Contains(DigestOf(hash)) is true;

    public static Player PlayerOf(Transaction transaction, string hash) => Find(transaction, hash, session => session.Digest);

    public static Player PlayerOfExtendedHash(Transaction transaction, string hash) =>
        Find(transaction, hash, session => session.ExtendedDigest);

    public static Credentials Open(Player player, string deviceId)
    {
        var sessions = player.State<Sessions>();
        if (sessions.DeviceId != deviceId)
        {
            sessions.DeviceId = deviceId;
            sessions.Displaced = [.. sessions.Displaced.TakeLast(Kept), .. sessions.Live.Select(session => session.Digest)];
            sessions.Live.Clear();
            player.Transaction.AfterCommit(() => player.Transaction.Sandbox.Push.Displace(player.Id));
        }

        var credentials = new Credentials(player.Id, NewHash(player), NewHash(player));
        sessions.Live.Add(new Session(DigestOf(credentials.Hash), DigestOf(credentials.ExtendedHash), player.Now + Lifetime));
        if (sessions.Live.Count > Kept)
            sessions.Live.RemoveAt(0);
        return credentials;
    }

    private static Player Find(Transaction transaction, string hash, Func<Session, string> digestOf)
    {
        var digest = DigestOf(hash);
        return OwnerOf(transaction, hash) is { } player
            && player.State<Sessions>().Live.Exists(session => digestOf(session) == digest && session.Ends > transaction.Now)
                ? player
                : throw new Refusal("Invalid hash", StatusCodes.Status401Unauthorized);
    }

    private static Player? OwnerOf(Transaction transaction, string hash) => transaction.FindPlayer(hash.Split('-')[0]);

    private static string NewHash(Player player) => $"{player.Id}-{RandomNumberGenerator.GetHexString(32, lowercase: true)}";

    private static string DigestOf(string hash) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(hash)));

    public sealed record Session(string Digest, string ExtendedDigest, DateTimeOffset Ends);
}
