namespace Corvane.Engine.Rigs.Parsing;

/// <summary>Keys, timed from 0 to 1, that any clip can lay on any bone.</summary>
/// <param name="Length">The usual length in seconds; a motion without one is a cycle that fills its clip.</param>
/// <param name="Size">What "by" is when the keys are taken as written.</param>
internal sealed record Motion(float? Length, Vector2 Size)
{
    private const string CommonFile = "common.motions";

    private static readonly Lazy<Dictionary<string, Motion>> CommonMotions = new(ReadCommon);

    private readonly List<Channel> channels = [];

    public static IReadOnlyDictionary<string, Motion> Common => CommonMotions.Value;

    /// <summary>Enters the motion of a heading in the table, and returns the reader of its lines.</summary>
    public static Action<ScriptLine> Open(ScriptLine heading, Dictionary<string, Motion> table)
    {
        var name = heading.Take("a name");
        if (KeyReader.PropertyOf(name) != Property.None)
            throw heading.Error($"\"{name}\" is a property");

        float? length = ScriptLine.IsNumber(heading.Peek, out _) ? heading.Number(heading.Take("a length"), 0) : null;
        var size = heading.Peek.Split('=')[0] == "by" ? heading.Pair(heading.TakeOption().Value) : Vector2.One;
        if (size.X == 0 || size.Y == 0)
            throw heading.Error("a motion's own \"by\" cannot be 0");

        var motion = table[name] = new Motion(length, size);
        return line => motion.channels.Add(new KeyReader(line, 1, null).Read());
    }

    /// <summary>The motion's channels, played <paramref name="times"/> times within <paramref name="seconds"/>.</summary>
    public IEnumerable<Channel> Lay(float seconds, int times, Vector2? by) => channels.Select(channel => channel with
    {
        Keys =
        [
            .. Enumerable.Range(0, times).SelectMany(round => channel.Keys.Select((key, i) => new Keyframe(
                (round + key.Time) * seconds / times,
                Resize(key.Value, channel.Property, (by ?? Size) / Size),
                i == 0 ? null : key.Ease,
                key.Content))),
        ],
    });

    private static Dictionary<string, Motion> ReadCommon()
    {
        Dictionary<string, Motion> table = [];
        Action<ScriptLine>? section = null;
        foreach (var line in ScriptLine.Split(File.ReadAllText(AssetFolder.PathOf($"rigs/{CommonFile}")), CommonFile))
        {
            if (line.Skip("motion"))
                section = Open(line, table);
            else
                (section ?? throw line.Error("expected \"motion\""))(line);
        }

        return table;
    }

    // A fade that merely accompanies a movement is left as it is.
    private Vector4 Resize(Vector4 value, Property property, Vector2 factor) => property switch
    {
        Property.Move or Property.Rotation or Property.Flash => value * new Vector4(factor, 1, 1),
        Property.Scale => Vector4.Lerp(Vector4.One, value, new Vector4(factor, 1, 1)),
        Property.Alpha when channels.Count == 1 => Vector4.Lerp(Vector4.One, value, factor.X),
        _ => value,
    };
}
