using Tarrow.Core;

namespace Tarrow.Tools;

/// <summary>The files that a tool added (A), updated (U) or deleted (D), in the order it first touched them.</summary>
public sealed class FileOperationResult
{
    private readonly OrderedDictionary<string, string> fileLog = [];

    public void LogAddFile(string path)
    {
        path = PathUtils.ConvertPathSeparatorToUnix(path);
        fileLog[path] = fileLog.ContainsKey(path) ? "U" : "A";
    }

    public void LogDeleteFile(string path) => fileLog[PathUtils.ConvertPathSeparatorToUnix(path)] = "D";

    public void PrintResults(TextWriter? output = null)
    {
        foreach (var (path, letter) in fileLog)
            (output ?? Console.Out).WriteLine($" {letter} {path}");
    }
}
