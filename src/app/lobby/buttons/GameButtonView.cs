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
        var shadow = tile.AddImage("Shadow", Surfaces.Box(Radius, blur: 10)).Tinted(Theme.Night.WithAlpha(0.7f));
        shadow.Stretch(3, 15, 3, -9).Enabled = hasMachineGraphics;
        glow = tile.Child("Glow").Stretch();

        var face = tile.Child("Face", active: hasMachineGraphics).Stretch();
        face.AddImage("Icon", icon).Stretch();
        face.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, Radius + 1, 7)).Stretch();
        effects = face.Child("Effects").Stretch();
        if (slot.IsSquare)
            effects.AddSparkles(Width * 0.8f, SquareHeight / 2, perSecond: 0.8f).At(0, 50);
        face.AddImage("Logo", logo).Wide(LogoWidth).Anchored(Anchor.Bottom).At(0, slot.IsSquare ? 66 : 108);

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

    /// <summary>A tile's pictures, at the sizes it shows them.</summary>
    public static IEnumerable<(Sprite Sprite, Vector2 Size)> PicturesOf(GameSlot slot)
    {
        var (icon, logo) = slot.Art;
        if (icon is not null)
            yield return (icon, new Vector2(Width, HeightOf(slot)));
        if (logo is { Size.X: > 0 })
            yield return (logo, logo.Size * LogoWidth / logo.Size.X);
    }

    public void ShowTime(string text) => timer?.Text = text;

    public void HideGlowAndTimer()
    {
        glow.Active = false;
        timer?.Hidden();
    }

    /// <summary>Loops a clip of the animation package over the tile, if that has arrived.</summary>
    public void AddEffect(string name, string clip) =>
        effects.TryLoop(name, AssetBundleManager.Instance.Animation(name), clip)?.Stretch();
}
