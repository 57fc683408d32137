/*
 * Builds a node for each bone of the rig data and drives them by index: a channel's bone number,
 * the data's list, a skin's array and the live list share one order. Rig makes a new skeleton when
 * its data is set, and the earlier one passes its guests on and destroys its nodes. Pose and Burst
 * then carry the tracks' clip times to the bones.
 */
namespace Corvane.Engine.Rigs;

/// <summary>The live bones of one rig.</summary>
internal sealed class Skeleton
{
    private readonly RigData data = RigData.Empty;
    private readonly List<Bone> bones = [];

    public Skeleton()
    {
    }

    /// <summary>Builds the bones in place of an earlier skeleton's, behind whatever else the node holds.</summary>
    public Skeleton(Node root, RigData data, Skeleton earlier)
    {
        this.data = data;
        var topLevel = 0;
        foreach (var look in data.Bones)
        {
            // Relies on a parent coming earlier in the data than its child, so that its bone is
            // already in the list.
            var node = (look.Parent < 0 ? root : bones[look.Parent].Node).Child(look.Name);
            if (look.Parent < 0)
                node.SiblingIndex = topLevel++;
            bones.Add(new Bone(node));
            bones[^1].Wear(look);
        }

        earlier.HandOver(this, root);
    }

    public string? Skin
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < bones.Count; i++)
                bones[i].Wear(value is null ? data.Bones[i] : data.Skins[value][i]);
        }
    }

    public Node? Find(string name) => bones.Find(bone => bone.Name == name)?.Node;

    /// <summary>
    /// Mixes all tracks before showing, in array order, so where values replace each other, as with
    /// Tint, the later track wins.
    /// </summary>
    public void Pose(Track[] tracks)
    {
        foreach (var track in tracks)
        {
            if (track.Current is not { ClipTime: var time, Clip.Channels: var channels })
                continue;
            foreach (var channel in channels)
                bones[channel.Bone].Mix(channel.Property, channel.Sample(time));
        }

        foreach (var bone in bones)
            bone.Show();
    }

    /// <summary>Fires the bursts that an entry has passed since it stood at <paramref name="from"/>.</summary>
    public void Burst(TrackEntry entry, float from, bool completed)
    {
        foreach (var channel in entry.Clip.Channels)
        {
            if (channel.Property != Property.Burst)
                continue;

            // When a 2-second loop goes from 1.8 to 2.3, this counts the keys from 1.8 on, and the
            // next sum those from 0 up to 0.3.
            var count = channel.SumBetween(from, completed ? float.MaxValue : entry.ClipTime);
            if (completed && entry.Loop)
                count += channel.SumBetween(0, entry.ClipTime);
            bones[channel.Bone].Burst((int)count);
        }
    }

    private void HandOver(Skeleton heir, Node root)
    {
        foreach (var bone in bones)
        {
            foreach (var guest in bone.Node.Children.Except(bones.Select(each => each.Node)).ToList())
                guest.SetParent(heir.Find(bone.Name) ?? root);
        }

        // A second pass, since bones nest: destroying a parent could take along guests still
        // waiting deeper down.
        foreach (var bone in bones)
        {
            bone.Node.Active = false;
            bone.Node.Destroy();
        }
    }
}
