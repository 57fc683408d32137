using Corvane.Engine.Devices;
using Corvane.Engine.Net;

namespace Corvane.Engine.Packages;

/// <summary>How a request for a package ended.</summary>
/// <param name="Package">Null after a failed transfer, and when what arrived was empty or unreadable.</param>
public sealed record PackageResult(ContentPackage? Package, bool TransferFailed = false);

/// <summary>Gets packages from memory, else from the download cache, else from their server. Main thread only.</summary>
public sealed class PackageLoader
{
    public const int SizeLimit = 32 << 20;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    private readonly PackageCache cache = new(Path.Combine(Device.Current.DataFolder, "packages"));
    private readonly Dictionary<PackageHash, Task<PackageResult>> requests = [];
    private readonly HashSet<PackageHash> failed = [];

    /// <summary>Counts the unloads, so that a transfer begun before one cannot mark the request that followed it as failed.</summary>
    private int unloads;

    public static PackageLoader Current => World.Current.State<PackageLoader>();

    /// <summary>Never fails. A package that is loaded or on its way is not asked for a second time.</summary>
    public Task<PackageResult> Load(string address, PackageHash hash)
    {
        if (!requests.TryGetValue(hash, out var request) || failed.Remove(hash))
            requests[hash] = request = Fetch(address, hash);
        return request;
    }

    /// <summary>Lets go of every package. Their assets are freed as soon as nothing shows them.</summary>
    public void UnloadAll()
    {
        unloads++;
        requests.Clear();
        failed.Clear();
    }

    /// <summary>Empties the download cache, and says whether that worked.</summary>
    public bool ClearCache() => cache.Clear();

    private static ContentPackage? Decode(byte[] archive, string address)
    {
        try
        {
            return PackageReader.Read(archive);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"Package {address} is unreadable: {error.Message}");
            return null;
        }
    }

    private async Task<PackageResult> Fetch(string address, PackageHash hash)
    {
        var startedAfter = unloads;
        var package = await World.Current.Run(() => ReadCached(address, hash));
        if (package is not null)
            return new(package);

        var request = await new WebRequest("GET", address) { SizeLimit = SizeLimit, Timeout = Timeout }.Send(reply =>
        {
            if (reply.Error is null && (package = Decode(reply.Bytes, address)) is not null)
                cache.Write(hash, reply.Bytes);
        });
        if (package is null && startedAfter == unloads)
            failed.Add(hash);
        return new(package, TransferFailed: request.Error is not null);
    }

    private ContentPackage? ReadCached(string address, PackageHash hash)
    {
        if (cache.Read(hash) is not { } archive)
            return null;

        var package = Decode(archive, address);
        if (package is null)
            cache.Remove(hash);
        return package;
    }
}
