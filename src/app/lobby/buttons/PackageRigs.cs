namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>Rigs from downloaded packages, which may be missing or lack the clip that the server names.</summary>
internal static class PackageRigs
{
    /// <summary>Adds a rig that loops the clip; adds nothing if the data has no such clip.</summary>
    public static Rig? TryLoop(this Node parent, string name, RigData data, string clip)
    {
        if (data.FindClip(clip) is null)
            return null;
        var rig = parent.AddRig(name, data);
        rig.Loop(clip);
        return rig;
    }
}
