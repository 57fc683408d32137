/*
 * Lays out the top bar once, in its constructor, from the background layers up to a row of buttons
 * and slots. The manager then connects the buttons and fills the two empty slots with the XP bar
 * and the bonus button. After that, only the home button's look and the sale marks change through
 * this class.
 */
using Corvane.GridloVantry.Content.Images;

namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>The top bar's three groups: the player on the left, the coins in the middle, the gifts on the right.</summary>
public sealed class TopBarView
{
    private readonly GlossButton home;
    private readonly Node saleFrame;
    private readonly Node saleTag;

    public TopBarView(Node bar)
    {
        bar.AddImage("Shadow", Surfaces.Band(new(Theme.Night.WithAlpha(0.6f), Theme.Night.WithAlpha(0))))
            .Docked(Anchor.Bottom, 20).At(0, -20);
        var face = Surfaces.Band(Theme.BarFace);
        var ground = bar.AddImage("Face", face).Blocking().Stretch();
        // The sprite already drawn is also given as the default, so the bar has the same face with
        // or without a themed image.
        ground.Node.Add(new ThemeImageChanger { imageKey = "topBarBG", defaultSprite = face });

        // The face hides the backdrop behind it, which skips those pixels.
        bar.Add(new Occluder { By = ground });
        bar.AddImage("Center").Sized(760, LobbyLayout.TopBarHeight).Node.Add(new ThemeImageChanger { imageKey = "topBarCenter" });
        bar.AddImage("Trim", Surfaces.Band(Theme.GoldTrim)).Docked(Anchor.Bottom, 7);

        var row = bar.Child("Row").Stretch(0, 0, 0, 2);
        home = row.AddIconButton("Home", "kit/home", Tone.Dim).Anchored(Anchor.Left).At(64, 0).Sized(86, 88);
        // EnableHome does its own dimming by tinting the icon, and the usual greying would come on
        // top of that.
        home.GreysWhenDisabled = false;
        ExperienceSlot = Slot(row, "ExperienceSlot", LobbyLayout.ExperienceBarWidth).Anchored(Anchor.Left).At(310, 0);

        Coins = new CoinCounterView(row).At(-200, 0);
        var buySlot = row.Child("BuySlot").At(134, -1).Sized(224, 88);
        // Added before the buy button and stretched 4 past the slot, so it shows as a glow round
        // the button's edge. The sale tag is added after the button, to lie over it.
        saleFrame = buySlot.AddImage("SaleFrame", Surfaces.Box(32, blur: 7)).Tinted(Theme.Gold).Node
            .Stretch(-4).Pulsing().Hidden();
        Buy = buySlot.AddButton("Buy", "BUY", Tone.Green).Stretch();
        saleTag = buySlot.AddBurst("SaleTag", "SALE", 84).Anchored(Anchor.Right).At(2, 16).Pulsing(0.1f).Rocking().Hidden();

        FreeCredits = row.AddButton("FreeCoins", "FREE COINS", Tone.Blue).Anchored(Anchor.Right).At(-538, -1).Sized(224, 76);
        BonusSlot = Slot(row, "BonusSlot", LobbyLayout.BonusButtonWidth).Anchored(Anchor.Right).At(-274, 0);
        Settings = row.AddIconButton("Settings", "kit/gear", Tone.Dim).Anchored(Anchor.Right).At(-64, 0).Sized(86, 88);
    }

    public Button Home => home;

    public Button Buy { get; }

    public Button FreeCredits { get; }

    public Button Settings { get; }

    public CoinCounterView Coins { get; }

    public Node ExperienceSlot { get; }

    public Node BonusSlot { get; }

    /// <summary>The button rests for as long as the player is in the lobby, so it only dims where others turn grey.</summary>
    public void EnableHome(bool enabled)
    {
        home.Interactable = enabled;
        // A button without an icon changes only in whether it can be pressed.
        home.Icon?.Tinted(enabled ? Color.White : Theme.Lilac);
    }

    /// <summary>
    /// Frame and tag go on and off together; the buy button itself works the same either way.
    /// </summary>
    public void ShowSale(bool onSale) => saleTag.Active = saleFrame.Active = onSale;

    private static Node Slot(Node row, string name, float width) => row.Child(name).Sized(width, LobbyLayout.TopBarSlotHeight);
}
