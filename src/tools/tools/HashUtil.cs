using System.Security.Cryptography;

namespace Tarrow.Tools;

/// <summary>File hashes that do not depend on how a checkout ends its lines.</summary>
public static class HashUtil
{
    private static readonly HashSet<string> textExtensions =
    [
        ".c", ".cpp", ".cc", ".cxx", ".m", ".mm", ".h", ".hxx", ".hpp", ".dsp", ".dsw", ".sh", ".txt", ".pl", ".py",
        ".meta", ".cs", ".rb", ".php", ".plist", ".pbxproj", ".lua", ".gitignore", ".gradle", ".java", ".xml", ".js",
        ".pro", ".properties", ".modulemap",
    ];

    /// <summary>The SHA-1 of the file; of a text file, without its carriage returns.</summary>
    public static byte[] ComputeWeakSHA1ForTextFile(string filename)
    {
        using var file = File.OpenRead(filename);
        if (!textExtensions.Contains(Path.GetExtension(filename)))
            return SHA1.HashData(file);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA1);
        Span<byte> block = stackalloc byte[8192];
        while (file.Read(block) is > 0 and var length)
        {
            foreach (var run in ((ReadOnlySpan<byte>)block[..length]).Split((byte)'\r'))
                hash.AppendData(block[..length][run]);
        }

        return hash.GetHashAndReset();
    }

    public static string HashToString(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
