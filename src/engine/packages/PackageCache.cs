/*
 * Reads, writes and deletes run through Attempt, which turns I/O and permission errors into a
 * logged warning and false, while other exceptions still reach the caller.
 */
namespace Corvane.Engine.Packages;

/// <summary>Downloaded packages on disk, one file to a hash. A disk that fails only costs another download.</summary>
internal sealed class PackageCache(string folder)
{
    public byte[]? Read(PackageHash hash)
    {
        byte[]? archive = null;
        // A missing file gives null without a warning; a failed read leaves the initial null.
        Attempt(() => archive = File.Exists(PathOf(hash)) ? File.ReadAllBytes(PathOf(hash)) : null);
        return archive;
    }

    public void Write(PackageHash hash, byte[] archive) => Attempt(() => AtomicFile.Write(PathOf(hash), archive));

    public void Remove(PackageHash hash) => Attempt(() => File.Delete(PathOf(hash)));

    /// <summary>
    /// A missing folder counts as cleared, since deleting it would throw and be reported as
    /// failure.
    /// </summary>
    public bool Clear() => !Directory.Exists(folder) || Attempt(() => Directory.Delete(folder, recursive: true));

    private static bool Attempt(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The package cache is not usable: {error.Message}");
            return false;
        }
    }

    private string PathOf(PackageHash hash) => Path.Combine(folder, $"{hash}.zip");
}
