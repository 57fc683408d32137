namespace Corvane.Engine.Rigs;

/// <summary>Puts rigs into views: <c>panel.AddRig("Prize", "kit/prize").At(0, 80)</c>.</summary>
public static class RigBuilders
{
    extension(IPlaceable parent)
    {
        /// <summary>Adds a child that shows assets/rigs/<paramref name="rig"/>.rig.</summary>
        public Rig AddRig(string name, string rig) => parent.AddRig(name, RigData.Get(rig));

        /// <summary>Adds a child that shows the data; without any it is empty until some is set.</summary>
        public Rig AddRig(string name, RigData? data = null)
        {
            var rig = parent.Node.Child(name).Add<Rig>();
            rig.Data = data ?? RigData.Empty;
            return rig;
        }
    }
}
