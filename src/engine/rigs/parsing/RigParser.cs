/*
 * Builds a RigData in one pass from top to bottom, so a line can refer only to what stands above
 * it. Parse sends unindented lines to ReadHeading and indented ones to the open section, or to
 * ReadBone while there is none. Opening a skin, motion or clip sets the section, which is never
 * cleared again; that closes the list of bones, so the indices held by skins and channels stay
 * valid. Errors are thrown at the line that causes them and end the parse.
 */
namespace Corvane.Engine.Rigs.Parsing;

/// <summary>Reads a rig file: the tree of bones, then its skins, motions and clips.</summary>
internal sealed class RigParser(string file, Func<string, Sprite?> findPicture)
{
    private const int MostBones = 2000;
    private const int DeepestBone = 32;
    private const int MostChannels = 10_000;
    private const float LongestClip = 600;

    private readonly RigData rig = new(file);
    private readonly PictureFinder pictures = new(findPicture);
    /// <summary>
    /// A copy of the common table, so a motion that the file defines under a common name replaces
    /// it for this file only.
    /// </summary>
    private readonly Dictionary<string, Motion> motions = new(Motion.Common);
    private readonly Stack<(int Indent, int Bone)> ancestors = [];

    /// <summary>Reads the indented lines of the skin, motion or clip that is open.</summary>
    private Action<ScriptLine>? section;

    public RigData Parse(string text)
    {
        foreach (var line in ScriptLine.Split(text, file))
        {
            if (line.Indent == 0)
                ReadHeading(line);
            else
                (section ?? ReadBone)(line);

            // The readers take just the words they know; this check turns leftovers into errors,
            // such as "always" after "autoplay" on a clip's heading.
            if (!line.AtEnd)
                throw line.Error($"unexpected \"{line.Peek}\"");
        }

        return rig;
    }

    private void ReadHeading(ScriptLine line)
    {
        if (line.Skip("art"))
            pictures.Folder = line.Take("a folder");
        else if (line.Skip("size"))
            rig.Size = line.Pair(line.Take("a size"));
        else if (line.Skip("skin"))
            OpenSkin(line);
        else if (line.Skip("motion"))
            section = Motion.Open(line, motions);
        else if (line.Skip("clip"))
            OpenClip(line);
        else if (section is null)
            ReadBone(line);
        else
            throw line.Error("bones come before skins, motions and clips; the lines of those are indented");
    }

    private void ReadBone(ScriptLine line)
    {
        // Drops lines indented as deep or deeper, which leaves the parent on top. After indents 0,
        // 2 and 4, a line at 2 drops the last two and becomes a child of the first.
        while (ancestors.TryPeek(out var above) && above.Indent >= line.Indent)
            ancestors.Pop();

        foreach (var bone in new BoneReader(line, pictures).ReadNew(ancestors.Count > 0 ? ancestors.Peek().Bone : -1))
        {
            // Bones are added one by one, so a name repeated within the same line is caught too.
            if (rig.Bones.Exists(other => other.Name == bone.Name))
                throw line.Error($"there is already a bone \"{bone.Name}\"");
            rig.Bones.Add(bone);
        }

        // If a line makes several bones, the last becomes the parent of the lines below it.
        ancestors.Push((line.Indent, rig.Bones.Count - 1));
        if (rig.Bones.Count > MostBones || ancestors.Count > DeepestBone)
            throw line.Error("too many bones");
    }

    private void OpenSkin(ScriptLine heading)
    {
        // Starts from the look of every bone, at the same indices as rig.Bones. The section's
        // lines then replace entries in this array, which all names of the skin share; later lines
        // build on earlier ones.
        BoneLook[] looks = [.. rig.Bones];
        Register(heading, heading.Take("a name"), rig.Skins, _ => looks);
        section = line =>
        {
            var bones = SelectBones(line);
            var change = new BoneReader(line, pictures).ReadChange();
            bones.ForEach(bone => looks[bone] = change(looks[bone]));
        };
    }

    private void OpenClip(ScriptLine heading)
    {
        // One list goes to the clips of all the names in the heading, and the section's lines go
        // on filling it.
        List<Channel> channels = [];
        var names = heading.Take("a name");
        // Without a length the clip lasts 0 seconds, so it accepts only keys at time 0.
        var duration = ScriptLine.IsNumber(heading.Peek, out _) ? heading.Number(heading.Take("a length"), 0, LongestClip) : 0;
        Register(heading, names, rig.Clips, name => new RigClip(name, duration, channels));
        if (heading.Peek is "autoplay" or "autoloop")
            rig.Opening = (names.Split(',')[0], heading.Take("a flag") == "autoloop");
        else if (heading.Skip("always"))
            rig.Always = names.Split(',')[0];

        // Copied channels are collected before they are added, so that no list is enumerated while
        // it grows, should a clip name itself. They count towards the limit as well.
        section = line =>
        {
            if (line.Skip("with"))
                channels.AddRange([.. EarlierClip(line).Channels]);
            else if (line.Skip("after"))
                channels.AddRange([.. LastFrameOf(EarlierClip(line))]);
            else
                channels.AddRange(new ChannelReader(line, duration, pictures).Read(SelectBones(line), rig.Bones, motions));

            if (channels.Count > MostChannels)
                throw line.Error("the clip is too big");
        };
    }

    private static void Register<T>(ScriptLine line, string names, Dictionary<string, T> table, Func<string, T> create)
    {
        foreach (var name in names.Split(','))
        {
            if (!table.TryAdd(name, create(name)))
                throw line.Error($"\"{name}\" is defined twice");
        }
    }

    /// <summary>
    /// Freezes each channel at the clip's end as a single key, leaving out bursts.
    /// </summary>
    private static IEnumerable<Channel> LastFrameOf(RigClip clip) => clip.Channels
        .Where(channel => channel.Property != Property.Burst)
        .Select(channel => new Channel(channel.Bone, channel.Property, [channel.Sample(clip.Duration)]));

    private RigClip EarlierClip(ScriptLine line)
    {
        var name = line.Take("a clip");
        return rig.FindClip(name) ?? throw line.Error($"no clip \"{name}\" above");
    }

    /// <summary>Reads "lid", "lid,lock" or "lamp*" into bone indices.</summary>
    private List<int> SelectBones(ScriptLine line) => [.. line.Take("a bone").Split(',').SelectMany(pattern =>
    {
        bool Matches(string name) =>
            pattern is [.. var start, '*'] ? name.StartsWith(start, StringComparison.Ordinal) : name == pattern;

        // The result follows the order of the patterns, then that of the bones in the file; "each"
        // staggers in this order. Every pattern must match something, so "lid,lokc" fails even if
        // "lid" exists.
        List<int> found = [.. rig.Bones.Index().Where(bone => Matches(bone.Item.Name)).Select(bone => bone.Index)];
        return found.Count > 0 ? found : throw line.Error($"no bone \"{pattern}\"");
    })];
}
