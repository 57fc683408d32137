namespace Corvane.GridloVantry.Lobby.Ambience;

/// <summary>The night behind the lobby, with motes of light drifting up through it.</summary>
public static class Backdrop
{
    private static readonly ParticleStyle Motes = new()
    {
        Size = new(50, 130),
        Speed = new(8, 26),
        Spread = 70,
        Life = new(7, 12),
        Twinkles = true,
        Colors = [Theme.Gold.WithAlpha(0.3f), Theme.Pink.WithAlpha(0.3f), Theme.Sky.WithAlpha(0.25f)],
    };

    public static void Create(Node parent)
    {
        parent.AddBackdrop();
        parent.AddParticles("Motes", Motes, "kit/glow").Stretch().Rate = 2;
    }
}
