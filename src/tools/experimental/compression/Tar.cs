using Tarrow.Core;
using InvalidDataException = Tarrow.Exceptions.InvalidDataException;

namespace Tarrow.Experimental.Compression;

/// <summary>An uncompressed USTAR archive, opened either for writing or for extracting.</summary>
public sealed class Tar : IDisposable
{
    private const int BlockSize = PosixHeader.BlockSize;

    private readonly bool noMtime;
    private readonly HashSet<string> directorySet = [];
    private Stream? reader;
    private Stream? writer;

    /// <param name="noMtime">Writes 0 as every modification time, so that equal files give equal archives.</param>
    public Tar(string filename, FileMode mode, bool noMtime = false) : this(Open(filename, mode), noMtime) { }

    /// <summary>A writer if the stream can be written, else a reader.</summary>
    public Tar(Stream stream, bool noMtime = false)
    {
        this.noMtime = noMtime;
        if (stream.CanWrite)
            writer = stream;
        else if (stream.CanRead)
            reader = stream;
    }

    public bool IsSeekable => reader is { CanSeek: true };

    private Stream Reader => reader ?? throw new InvalidOperationException("TAR not opened in read mode.");

    private Stream Writer => writer ?? throw new InvalidOperationException("TAR not opened in write mode.");

    public void AddFiles(IEnumerable<string> files, string baseDir)
    {
        foreach (var file in files)
            Add(file, baseDir, addParentDirectories: true);
    }

    /// <summary>Adds a file or folder from disk, under its path relative to <paramref name="basePath"/>.</summary>
    public void Add(string filename, string basePath, bool addParentDirectories)
    {
        var archive = Writer;
        var path = PathUtils.ConvertPathSeparatorToUnix(PathUtils.MakeRelativePath(filename, basePath));
        for (var slash = path.IndexOf('/'); addParentDirectories && slash > 0; slash = path.IndexOf('/', slash + 1))
        {
            if (!directorySet.Contains(path[..slash]))
                Add(Path.Combine(basePath, path[..slash]), basePath, addParentDirectories: false);
        }

        var attributes = File.GetAttributes(filename);
        if (attributes.HasFlag(FileAttributes.ReparsePoint))
        {
            Console.WriteLine($"Ignoring symlink {filename} for now...");
            return;
        }

        using var content = attributes.HasFlag(FileAttributes.Directory) ? null : File.OpenRead(filename);
        if (content is null)
            directorySet.Add(path);
        WriteEntry(archive, path, content, File.GetLastWriteTimeUtc(filename));
    }

    /// <summary>Adds the stream's whole content as a file, or a folder when there is no stream.</summary>
    public void Add(string filename, Stream? stream) => WriteEntry(Writer, filename, stream, DateTimeOffset.UtcNow);

    public void ExtractAll(string destDir)
    {
        var archive = Reader;
        var block = new byte[BlockSize];
        while (ReadBlock(archive, block) && PosixHeader.Parse(block) is { } entry)
        {
            var target = PathInside(destDir, entry.Path);
            Directory.CreateDirectory(entry.IsFolder ? target : Path.GetDirectoryName(target)!);
            if (entry.IsFolder)
                continue;

            using var file = File.Create(target);
            for (var left = entry.Size; left > 0; left -= BlockSize)
                file.Write(ReadBlock(archive, block) ? block : throw Truncated(), 0, (int)Math.Min(left, BlockSize));
        }

        if (archive.CanSeek)
            archive.Position = 0;
    }

    public void Flush() => writer?.Flush();

    /// <summary>Closes the stream; a writer first ends the archive with its two zero blocks.</summary>
    public void Close()
    {
        writer?.Write(new byte[2 * BlockSize]);
        (writer ?? reader)?.Dispose();
        writer = reader = null;
    }

    public void Dispose() => Close();

    private static FileStream Open(string filename, FileMode mode) => mode switch
    {
        FileMode.CreateNew or FileMode.Create or FileMode.Truncate => File.Open(filename, mode, FileAccess.Write),
        FileMode.Open => File.OpenRead(filename),
        _ => throw new ArgumentException($"Invalid file mode: {mode}"),
    };

    private void WriteEntry(Stream archive, string path, Stream? content, DateTimeOffset modified)
    {
        var size = content?.Length ?? 0;
        archive.Write(new PosixHeader(path, content is null, size, noMtime ? 0 : modified.ToUnixTimeSeconds()).ToBlock());
        content?.Position = 0;
        content?.CopyTo(archive);
        archive.Write(new byte[(BlockSize - size % BlockSize) % BlockSize]);
        archive.Flush();
    }

    /// <summary>False when the stream ends before the block; an end inside it is an error.</summary>
    private static bool ReadBlock(Stream archive, byte[] block) =>
        archive.ReadAtLeast(block, BlockSize, throwOnEndOfStream: false) switch
        {
            0 => false,
            BlockSize => true,
            _ => throw Truncated(),
        };

    private static InvalidDataException Truncated() => new("Invalid tar file. unexpected end of data");

    private static string PathInside(string folder, string entry)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(entry, root));

        // A link already in the folder could lead out of it just as ".." does.
        var step = target;
        while (step is not null && step != root && new FileInfo(step).LinkTarget is null)
            step = Path.GetDirectoryName(step);

        return step == root && !Path.IsPathRooted(entry)
            ? target
            : throw new InvalidDataException($"Invalid tar file. {entry} lies outside the target folder");
    }
}
