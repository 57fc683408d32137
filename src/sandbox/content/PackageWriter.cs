using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Sandbox.Content;

/// <summary>Packs files for the app: a zip with an ordered index of their digests. Equal files give equal bytes.</summary>
public static class PackageWriter
{
    private static readonly DateTimeOffset NoParticularTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(IReadOnlyList<(string Path, byte[] Bytes)> files)
    {
        var index = string.Concat(files.Select(file => $"{Convert.ToHexStringLower(SHA256.HashData(file.Bytes))} {file.Path}\n"));
        var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        {
            foreach (var (path, bytes) in files.Prepend(("index", Encoding.UTF8.GetBytes(index))))
            {
                var entry = zip.CreateEntry(path, CompressionLevel.Optimal);
                entry.LastWriteTime = NoParticularTime;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return archive.ToArray();
    }
}
