using System.Text.Json;

namespace Corvane.GridloVantry.Desktop.Standins.Store;

/// <summary>A purchase that has been paid for.</summary>
internal sealed record PaidPurchase(string Sku, string TransactionId, string Receipt);

/// <summary>The purchases not yet confirmed, each in a file of its own, so that a damaged one cannot cost another.</summary>
internal sealed class PendingPurchases
{
    private static readonly JsonSerializerOptions Strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    private const int MostBytes = 1 << 20;

    private readonly string folder;
    private readonly List<(PaidPurchase Purchase, string File)> held = [];

    public PendingPurchases(string folder)
    {
        this.folder = folder;
        Try(() =>
        {
            foreach (var file in Directory.Exists(folder) ? Directory.GetFileSystemEntries(folder, "*.json") : [])
                Try(() => held.Add((Read(file), file)), onDamage: () => SetAside(file));
        });

        // The file system lists them in no order of its own.
        held.Sort((one, other) => string.CompareOrdinal(one.Purchase.Sku, other.Purchase.Sku));
    }

    public IEnumerable<PaidPurchase> All => held.Select(entry => entry.Purchase);

    public PaidPurchase? Of(string sku) => All.FirstOrDefault(purchase => purchase.Sku == sku);

    /// <summary>False if it could not be written down; it has then not happened.</summary>
    public bool TryAdd(PaidPurchase purchase) => Try(() =>
    {
        var file = Path.Combine(folder, $"{purchase.TransactionId}.json");
        AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(purchase));
        held.Add((purchase, file));
    });

    // A file that will not go is delivered again in the next run, which the server takes for the repeat it is.
    public void Remove(string sku)
    {
        var entry = held.Find(candidate => candidate.Purchase.Sku == sku);
        if (held.Remove(entry))
            Try(() => File.Delete(entry.File));
    }

    private static PaidPurchase Read(string file)
    {
        if (Directory.Exists(file))
            throw new JsonException($"{file} is a directory.");

        // A receipt is a few hundred bytes; a huge file is not read at all.
        return new FileInfo(file).Length <= MostBytes
            ? JsonSerializer.Deserialize<PaidPurchase>(File.ReadAllBytes(file), Strict) ?? throw new JsonException($"{file} is empty.")
            : throw new JsonException($"{file} is too large for a purchase.");
    }

    // Set aside once, or it would be warned about at every start. One that merely cannot be read now stays for the next run.
    private static void SetAside(string file)
    {
        var aside = Path.ChangeExtension(file, ".damaged");
        if (Try(() => AtomicFile.SetAside(file, aside)))
            Log.Warning($"A damaged pending purchase was set aside as {Path.GetFileName(aside)}.");
    }

    private static bool Try(Action work, Action? onDamage = null)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Pending purchases: {e.Message}");
            if (e is JsonException)
                onDamage?.Invoke();
            return false;
        }
    }
}
