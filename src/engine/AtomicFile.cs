namespace Corvane.Engine;

/// <summary>Replaces a file so that a reader, or the next run, finds the old content or the new but never a part.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(draft, content);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way, over whatever an earlier one left there. A directory that stands where the file
    /// belongs goes the same way, since nothing could ever be written in its place.
    /// </summary>
    public static void SetAside(string path, string aside)
    {
        if (Directory.Exists(aside))
            Directory.Delete(aside, recursive: true);
        if (!Directory.Exists(path))
        {
            File.Move(path, aside, overwrite: true);
            return;
        }

        File.Delete(aside);
        Directory.Move(path, aside);
    }
}
