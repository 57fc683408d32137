namespace Corvane.GridloVantry.Lobby.Ambience;

/// <summary>The night behind the lobby, with motes of light drifting up through it.</summary>
public static class Backdrop
{
    private static readonly ParticleStyle Motes = new()
    {
        Size = new(70, 170),
        Speed = new(8, 26),
        Spread = 70,
        Life = new(7, 12),
        Twinkles = true,
        Colors = [Theme.Gold, Theme.Pink, Theme.Sky],
    };

    /// <param name="beneath">The parts drawn over it, whose opaque pictures hide much of it: the tiles and the bars' faces.</param>
    public static void Create(Node parent, params Node[] beneath)
    {
        parent.AddBackdrop().Node.Add(new Underlay { Beneath = beneath });
        parent.AddParticles("Motes", Motes, "kit/glow").Stretch().Faded(0.3f).Rate = 2;
    }
}
