using System.Collections.Concurrent;
using Corvane.Engine.Devices;
using Corvane.Sandbox;
using Corvane.Sandbox.Store;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>
/// Sets what the app store was paid for, and by whom, against what the server has credited and to whom, without asking the
/// app.
/// </summary>
internal sealed class ReceiptBook
{
    private readonly Dictionary<string, Payment> paid = [];
    private readonly List<string> lost = [];
    private readonly ConcurrentQueue<(string Token, string PlayerId)> credits = new();

    public int Paid => paid.Count;

    /// <summary>The store's records of the purchases that were not credited exactly once, to the account that paid.</summary>
    public IReadOnlyList<string> Unbalanced =>
    [
        .. paid.Values.Where(payment => CreditsOf(payment.Record) is not [var credit] || !payment.IsFor(credit.PlayerId))
            .Select(payment => $"{payment.Record} paid by {payment.PlayerId}: {string.Join(", ", CreditsOf(payment.Record))}"),
        .. lost.Where(record => CreditsOf(record).Count > 1),
    ];

    public bool IsBalanced => Unbalanced.Count == 0 && credits.Count(credit => !lost.Exists(credit.Token.IsIn)) == paid.Count;

    /// <summary>The store writes each payment down, and keeps it for at least the frame in which it was made.</summary>
    public void WatchStore(World world)
    {
        var folder = Path.Combine(world.Services.Get<IDevice>().DataFolder, "purchases");
        world.FrameEnded += () =>
        {
            foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
            {
                if (!paid.ContainsKey(file) && App.Instance?.UserInfo?.ID is { } payer)
                    paid[file] = new(File.ReadAllText(file), payer);
            }
        };
    }

    public void WatchServer(SandboxServer sandbox) =>
        sandbox.Feature<StoreFeature>().Credited += (token, player) => credits.Enqueue((token, player));

    /// <summary>The store's record of a payment was destroyed: it can be credited no more than once, or not at all.</summary>
    public void Lose(string file)
    {
        if (paid.Remove(file, out var payment))
            lost.Add(payment.Record);
    }

    /// <summary>The payments not credited so far.</summary>
    public IReadOnlyList<string> Open => [.. paid.Where(entry => CreditsOf(entry.Value.Record).Count == 0).Select(entry => entry.Key)];

    /// <summary>
    /// The device lost its id and with it the way back to the account that paid. What was still open may go to the account
    /// the device plays now, the one where the player can find it, or still reach the payer if it was already on its way.
    /// </summary>
    public void MayGoTo(IEnumerable<string> files, string playerId)
    {
        foreach (var file in files.Where(paid.ContainsKey))
            paid[file] = paid[file] with { Heir = playerId };
    }

    private List<(string Token, string PlayerId)> CreditsOf(string record) => [.. credits.Where(credit => credit.Token.IsIn(record))];

    private sealed record Payment(string Record, string PlayerId, string? Heir = null)
    {
        public bool IsFor(string player) => player == PlayerId || player == Heir;
    }
}

file static class Tokens
{
    public static bool IsIn(this string token, string record) => record.Contains(token, StringComparison.Ordinal);
}
