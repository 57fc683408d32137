using System.Collections.Concurrent;
using Corvane.Engine.Audio;

namespace Corvane.Engine.Packages;

/// <summary>
/// Decodes a package. An asset is named after its file and its kind follows from the extension; the pictures in a folder
/// make up an atlas named after the folder. This is slow: keep it off the main thread.
/// </summary>
public static class PackageReader
{
    // Sprites never change, so a picture that several packages carry is decoded once for as long as anything shows it.
    private static readonly ConcurrentDictionary<(string Name, string Digest), WeakReference<Sprite>> Decoded = new();

    /// <exception cref="InvalidDataException">The package is empty or any part of it is unreadable.</exception>
    public static ContentPackage Read(byte[] archive)
    {
        try
        {
            var files = PackageArchive.Unpack(archive);
            return files.Count > 0 ? Decode(files) : throw new InvalidDataException("it is empty");
        }
        catch (Exception error) when (error is IOException or FormatException or NotSupportedException or ArgumentException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static ContentPackage Decode(List<PackedFile> files)
    {
        var sprites = files.Where(IsPicture).ToDictionary(file => file, Picture);
        Parallel.ForEach(sprites.Values, sprite => sprite.Warm());

        var pictures = new Atlas(sprites.Where(pair => pair.Key.Folder is null).Select(pair => pair.Value));
        return new([.. files.GroupBy(file => file.Folder ?? file.Path).Select(group => Asset([.. group]))]);

        (string, object) Asset(PackedFile[] group) => group[0] switch
        {
            { Folder: { } folder } => (folder, new Atlas(group.Where(IsPicture).Select(file => sprites[file]))),
            { Extension: ".rig" } file => (file.Name, RigData.Parse(file.Bytes, file.Path, pictures.Find)),
            { Extension: ".sounds" } file => (file.Name, AudioClip.Parse(file.Bytes, file.Path)),
            var file when IsPicture(file) => (file.Name, sprites[file]),
            var file => throw new InvalidDataException($"\"{file.Path}\" is of no known kind"),
        };
    }

    private static bool IsPicture(PackedFile file) => file.Extension is ".svg" or ".png" or ".jpg" or ".webp";

    private static Sprite Picture(PackedFile file)
    {
        if (!Decoded.TryGetValue((file.Name, file.Digest), out var known) || !known.TryGetTarget(out var sprite))
        {
            sprite = Sprite.FromBytes(file.Bytes, file.Name) ?? throw new InvalidDataException($"\"{file.Path}\" is no picture");
            Decoded[(file.Name, file.Digest)] = new(sprite);
        }

        return sprite;
    }
}
