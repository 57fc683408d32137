using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>The lights that run over a tall tile. Each tile draws its own, so that neighbours do not blink alike.</summary>
internal static class GameEffects
{
    private static readonly string[] neonAnimations = ["Neon01", "Neon02", "NeonOff"];
    private static readonly string[] marqueeAnimations = ["Marquee01", "Marquee02", "MarqueeOff"];
    private static readonly string[] keyboardAnimations = ["Keyboard01", "Keyboard02", "KeyboardOff"];
    private static readonly string[] limitedNeonAnimations = ["NeonMarquee01", "NeonMarquee02", "NeonMarqueeOff"];

    public static void SetFxAnimations(Node overTile, bool isLimitedGame)
    {
        Start("keyboardFx", "Keyboard", keyboardAnimations);
        Start("marqueeFx", "Marquee", marqueeAnimations);
        Start("neonFx", "Neon", isLimitedGame ? limitedNeonAnimations : neonAnimations);

        // The last clip of each list is the dark one, and is never drawn.
        void Start(string name, string rig, string[] clips) => overTile
            .TryLoop(name, AssetBundleManager.Instance.Animation(rig), clips[World.Current.Random.Next(clips.Length - 1)])
            ?.Stretch();
    }
}
