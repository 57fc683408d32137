using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>A game's tile, from back to front: glow, picture, gold rim, effects, logo, banner and countdown.</summary>
internal sealed class GameButtonView
{
    public const float Width = 324, TallHeight = 664, SquareHeight = 320;

    private const float Radius = 32, LogoWidth = 300;

    private readonly Node glow, effects;
    private readonly Pill? timer;

    public GameButtonView(Node root, GameSlot slot, bool hasMachineGraphics)
    {
        var (icon, logo) = slot.Art;
        Motion = root.AddRig("Motion", "lobby/button").Stretch();
        var tile = Motion.Bone("tile");
        if (hasMachineGraphics)
            tile.AddImage("Shadow", Surfaces.Box(Radius, blur: 10)).Tinted(Theme.Night.WithAlpha(0.7f)).Stretch(3, 15, 3, -9);
        glow = tile.Child("Glow").Stretch();
        if (hasMachineGraphics)
        {
            tile.AddImage("Icon", icon).Stretch(1);
            tile.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, Radius + 1, 7)).Stretch();
        }
        if (slot.IsSquare)
            tile.AddSparkles(Width * 0.8f, SquareHeight / 2, perSecond: 0.8f).At(0, 50);
        effects = tile.Child("Effects").Stretch();

        var name = tile.AddImage("Logo", logo).Wide(LogoWidth).Anchored(Anchor.Bottom).At(0, slot.IsSquare ? 66 : 108);
        if (!hasMachineGraphics)
            name.Scaled(0.9f).Node.Y += 70;

        if (!string.IsNullOrEmpty(slot.Label))
        {
            GameBanner.Add(tile, slot);
            GameGlow.Add(glow, slot);
        }
        if (slot.CountsDownTo > Clock.UtcNow)
        {
            timer = tile.AddPill("Timer", "", Tone.Blue, height: 50).Anchored(Anchor.Top).At(0, -54);
            timer.MinWidth = 220;
        }
    }

    /// <summary>Carries the tile in and out, and dips it when it is chosen.</summary>
    public Rig Motion { get; }

    public static float HeightOf(GameSlot slot) => slot.IsSquare ? SquareHeight : TallHeight;

    public void ShowTime(string text) => timer?.Text = text;

    public void HideGlowAndTimer()
    {
        glow.Active = false;
        timer?.Hidden();
    }

    /// <summary>Loops a clip of the animation package over the tile, if that has arrived.</summary>
    public void AddEffect(string name, string clip) => effects.TryLoop(name, AssetBundleManager.Instance.Animation(name), clip)?.Stretch();
}
