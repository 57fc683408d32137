/*
 * Turns a clip line, once its bones are selected, into channels. Read treats the next word as a
 * motion if the table has it, and otherwise hands the line to KeyReader; both ways end in
 * ReadOptions, which leaves the timing in fields. Those fields describe one line, so each line
 * needs a new instance.
 */
namespace Corvane.Engine.Rigs.Parsing;

/// <summary>Reads what one line of a clip does to its bones: a motion or a property's keys, and the timing options.</summary>
internal sealed class ChannelReader(ScriptLine line, float duration, PictureFinder pictures)
{
    private const int MostTimes = 200;

    private float start;
    private float stagger;
    private float? length;
    private Vector2? by;
    private int times = 1;

    public IEnumerable<Channel> Read(List<int> selected, List<BoneLook> bones, Dictionary<string, Motion> motions)
    {
        List<Channel> channels = motions.TryGetValue(line.Peek, out var motion) ? [.. ReadMotion(motion)] : [ReadKeys()];
        selected.ForEach(bone => channels.ForEach(channel => Check(bones[bone], channel.Property)));
        // The stagger counts places in the selection, not bone indices: "at=1 each=.2" on three
        // bones starts them at 1, 1.2 and 1.4.
        return selected.SelectMany((bone, i) =>
            channels.Select(channel => channel with { Bone = bone, Start = start + i * stagger }));
    }

    // Otherwise the line would silently do nothing.
    private void Check(BoneLook bone, Property property)
    {
        var lacking = property switch
        {
            Property.Burst or Property.Stream when bone.Emits is null => "emitter",
            Property.Picture or Property.Fill when bone.Picture is null => "picture",
            Property.Text when bone.Text is null => "text",
            _ => null,
        };
        if (lacking is not null)
            throw line.Error($"the bone \"{bone.Name}\" has no {lacking}");
    }

    private Channel ReadKeys()
    {
        var channel = new KeyReader(line, duration, pictures).Read();
        ReadOptions(isMotion: false);
        return channel;
    }

    /// <summary>
    /// The options are read before Lay because they set its arguments. A motion of .5 s with
    /// times=3 wants 1.5 s; with at=1 in a clip of 2 s, its three rounds are squeezed into the 1 s
    /// left. An explicit "for" is used as given.
    /// </summary>
    private IEnumerable<Channel> ReadMotion(Motion motion)
    {
        line.Take("a motion");
        ReadOptions(isMotion: true);
        // Null only if neither "for" nor the motion's heading gives a length.
        if ((length ?? motion.Length * times) is not { } seconds)
            return motion.Lay(duration, times, by).Select(channel => channel with { Period = duration });

        // A motion's usual length gives way to a short clip, so that it is never cut off halfway.
        return motion.Lay(length ?? Math.Min(seconds, duration - start), times, by);
    }

    private void ReadOptions(bool isMotion)
    {
        while (!line.AtEnd)
        {
            var (key, value) = line.TakeOption();
            switch (key)
            {
                case "at": start = line.Number(value, 0, duration); break;
                case "each": stagger = line.Number(value); break;
                case "for" when isMotion: length = line.Number(value, 0); break;
                case "by" when isMotion: by = line.Pair(value); break;
                case "times" when isMotion: times = (int)line.Number(value, 1, MostTimes); break;
                default: throw line.Error($"unknown option \"{key}\"");
            }
        }
    }
}
