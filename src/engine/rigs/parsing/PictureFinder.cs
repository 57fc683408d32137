namespace Corvane.Engine.Rigs.Parsing;

/// <summary>Finds the pictures that a rig file names: in its art folder first, then by the name as it stands.</summary>
internal sealed class PictureFinder(Func<string, Sprite?> find)
{
    public string? Folder { get; set; }

    public Sprite Find(string name, ScriptLine line) =>
        (Folder is null ? null : find($"{Folder}/{name}")) ?? find(name) ?? throw line.Error($"no picture \"{name}\"");
}
