using Corvane.Engine.Rendering;

namespace Corvane.GridloVantry.Lobby.Buttons;

/// <summary>A game's tile, from back to front: glow, picture, gold rim, effects, logo, banner and countdown.</summary>
internal sealed class GameButtonView
{
    public const float Width = 324, TallHeight = 664, SquareHeight = 320;

    private const float Radius = 32, LogoWidth = 300;

    private readonly Node glow, face;
    private readonly Image shadow, _image, gameNameImage;
    private readonly Pill? machineTimer;

    public GameButtonView(Node root, GameSlot slot)
    {
        buttonAnimation = root.AddRig("Motion", "lobby/button").Stretch();
        var tile = buttonAnimation.Bone("tile");
        shadow = tile.AddImage("Shadow", Surfaces.Shadow(Radius, blur: 10)).Tinted(Theme.Night.WithAlpha(0.7f))
            .Stretch(3, 15, 3, -9);
        glow = tile.Child("Glow").Stretch();

        face = tile.Child("Face").Stretch();
        _image = face.AddImage("Icon").Stretch();
        tile.Add(new Occluder { By = _image });
        face.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, Radius + 1, 7)).Stretch();
        Effects = face.Child("Effects").Stretch();
        if (slot.isSquare)
            Effects.AddSparkles(Width * 0.8f, SquareHeight / 2, perSecond: 0.8f).At(0, 50);
        gameNameImage = tile.AddImage("Logo").Anchored(Anchor.Bottom).At(0, slot.isSquare ? 68 : 108);
        SetMachineIcons(slot);

        if (!string.IsNullOrEmpty(slot.Label))
        {
            GameBanner.SetGameBanner(tile, slot.Label, slot.GameId);
            GameGlow.SetGlow(glow, slot.Label, slot.isSquare);
        }
        if (slot.expireTime > Clock.UtcNow)
        {
            machineTimer = tile.AddPill("Timer", "", Tone.Blue, height: 50).Anchored(Anchor.Top).At(0, -54);
            machineTimer.MinWidth = 220;
        }
    }

    /// <summary>Carries the tile in and out, and dips it when it is chosen.</summary>
    public Rig buttonAnimation { get; }

    public Node Effects { get; }

    public static float HeightOf(GameSlot slot) => slot.isSquare ? SquareHeight : TallHeight;

    /// <summary>A tile's pictures, at the sizes it shows them.</summary>
    public static TilePictures PicturesOf(GameSlot slot)
    {
        var (icon, logo) = slot.Art;
        return new(icon is null ? null : (icon, new Vector2(Width, HeightOf(slot))),
            logo is { Size.X: > 0 } ? (logo, logo.Size * LogoWidth / logo.Size.X) : null);
    }

    /// <summary>The pictures it shows now, at the sizes it shows them, which may since have been given others.</summary>
    public TilePictures Pictures => new(
        face.Active && _image.Sprite is { } icon ? (icon, _image.Node.Rect.Size) : null,
        gameNameImage.Sprite is { Size.X: > 0 } logo ? (logo, gameNameImage.Node.Rect.Size) : null);

    public void ShowTime(string text) => machineTimer?.Text = text;

    public void HideGlowAndTimer()
    {
        glow.Active = false;
        machineTimer?.Hidden();
    }

    /// <summary>Leaves the logo, lifted to stand in front of an event's character.</summary>
    public void RemoveMachineGraphics()
    {
        face.Active = shadow.Enabled = false;
        gameNameImage.Scaled(0.9f).Node.Y += 70;
    }

    /// <summary>Shows both of the game's pictures, or neither.</summary>
    private void SetMachineIcons(GameSlot slot)
    {
        if (slot.Art is not ({ } icon, { } logo))
            return;
        (_image.Sprite, gameNameImage.Sprite) = (icon, logo);
        gameNameImage.Wide(LogoWidth);
    }
}

/// <summary>A tile's icon and logo, each with the size it is shown at, if it has them.</summary>
internal readonly record struct TilePictures((Sprite Sprite, Vector2 Size)? Icon, (Sprite Sprite, Vector2 Size)? Logo);
