namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>Rigs that are only seen while they play.</summary>
internal static class Cameos
{
    extension(Rig rig)
    {
        /// <summary>Shows the rig for the length of one clip.</summary>
        public TrackEntry ShowOnce(string clip)
        {
            rig.Node.Active = true;
            return rig.Play(clip).OnComplete(() => rig.Hidden());
        }
    }
}
