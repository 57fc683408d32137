using System.Collections.Concurrent;
using Corvane.Engine.Devices;
using Corvane.Sandbox;
using Corvane.Sandbox.Store;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>Sets what the app store was paid for against what the server has credited, without asking the app.</summary>
internal sealed class ReceiptBook
{
    private readonly Dictionary<string, string> paid = [];
    private readonly ConcurrentQueue<string> creditedTokens = new();

    public int Paid => paid.Count;

    /// <summary>The store's records of the purchases that were not credited exactly once.</summary>
    public IReadOnlyList<string> Unbalanced => [.. paid.Values.Where(record => creditedTokens.Count(record.Contains) != 1)];

    public bool IsBalanced => Unbalanced.Count == 0 && creditedTokens.Count == paid.Count;

    /// <summary>The store writes each payment down, and keeps it for at least the frame in which it was made.</summary>
    public void WatchStore(World world)
    {
        var folder = Path.Combine(world.Services.Get<IDevice>().DataFolder, "purchases");
        world.FrameEnded += () =>
        {
            foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
            {
                if (!paid.ContainsKey(file))
                    paid[file] = File.ReadAllText(file);
            }
        };
    }

    public void WatchServer(SandboxServer sandbox) => sandbox.Feature<StoreFeature>().Credited += creditedTokens.Enqueue;
}
