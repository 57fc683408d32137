namespace Tarrow.Core;

/// <summary>Path arithmetic that takes both separators on every platform and never asks the file system.</summary>
public static class PathUtils
{
    private static readonly char Separator = Path.DirectorySeparatorChar;

    public static string ConvertPathSeparatorToPlatform(string path) => ConvertPathSeparatorToUnix(path).Replace('/', Separator);

    public static string ConvertPathSeparatorToUnix(string path) => path.Replace('\\', '/');

    public static string CombinePath(params string[] paths) => Path.Combine(paths);

    /// <summary>The absolute path without "." and "..", its drive in lower case. ".." at the root stays at the root.</summary>
    public static string GetCanonicalPath(string path)
    {
        if (!path.StartsWith('/') && !HasDrive(path))
            path = Path.Join(Directory.GetCurrentDirectory(), path);

        var drive = HasDrive(path) ? path[..2].ToLowerInvariant() : "";
        var kept = new Stack<string>();
        foreach (var part in Split(path[drive.Length..]))
        {
            if (part == "..")
                kept.TryPop(out _);
            else if (part != ".")
                kept.Push(part);
        }

        return drive + Separator + string.Join(Separator, kept.Reverse());
    }

    /// <summary>The way from a folder to a path; empty when they are the same.</summary>
    public static string MakeRelativePath(string path, string relativeToDir)
    {
        var (to, from) = (Split(GetCanonicalPath(path)), Split(GetCanonicalPath(relativeToDir)));
        var common = to.AsSpan().CommonPrefixLength(from);
        return string.Join(Separator, Enumerable.Repeat("..", from.Length - common).Concat(to[common..]));
    }

    private static bool HasDrive(string path) => path is [var letter, ':', ..] && char.IsAsciiLetter(letter);

    private static string[] Split(string path) => path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
}
