using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Engine.Packages;

/// <summary>
/// The container of a package: a zip whose "index" entry lists the files in order, a SHA-256 and a path to the line.
/// It is unpacked in memory only, so no path in it ever reaches the disk.
/// </summary>
internal static class PackageArchive
{
    private const long MostUnpackedBytes = 128 << 20;

    /// <exception cref="InvalidDataException">The archive is damaged, incomplete or too big.</exception>
    public static List<PackedFile> Unpack(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        var allowance = MostUnpackedBytes;
        var index = Encoding.UTF8.GetString(Read("index"));
        return [.. index.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(ReadListed)];

        PackedFile ReadListed(string line)
        {
            if (line.Split(' ', 2) is not [var digest, var path])
                throw new InvalidDataException("the index is garbled");

            var bytes = Read(path);
            return Convert.ToHexStringLower(SHA256.HashData(bytes)) == digest
                ? new PackedFile(path, digest, bytes)
                : throw new InvalidDataException($"\"{path}\" is damaged");
        }

        byte[] Read(string path)
        {
            var entry = zip.GetEntry(path) ?? throw new InvalidDataException($"\"{path}\" is missing");
            if (entry.Length < 0 || (allowance -= entry.Length) < 0)
                throw new InvalidDataException("it unpacks to more than is allowed");

            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}

internal sealed record PackedFile(string Path, string Digest, byte[] Bytes)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Extension => System.IO.Path.GetExtension(Path);

    /// <summary>The first folder of the path, or null at the top.</summary>
    public string? Folder => Path.Split('/') is [var folder, _, ..] ? folder : null;
}
