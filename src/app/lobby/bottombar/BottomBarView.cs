/*
 * Assembles the bottom bar's nodes under a given parent, all in the constructor: the themed face,
 * the animated trim, the ticker with faded ends, and two store buttons. Afterwards it only exposes
 * the two button nodes, whose visibility BottomBarManager switches.
 */
using Corvane.GridloVantry.Content.Images;

namespace Corvane.GridloVantry.Lobby.BottomBar;

/// <summary>The bottom bar's face, the chasing bulbs along its edge, its two store buttons and the ticker's slot.</summary>
public sealed class BottomBarView
{
    private const int Strings = 3;
    private const float ChaseSeconds = 1.5f;

    public BottomBarView(Node bar)
    {
        var face = Surfaces.Band(Theme.BarFace);
        var ground = bar.AddImage("Face", face).Stretch();
        ground.Node.Add(new ThemeImageChanger { imageKey = "bottomBarBG", defaultSprite = face });
        ground.Node.Add<PointerDownHandler>();

        // The face hides the backdrop behind it, which skips those pixels.
        bar.Add(new Occluder { By = ground });

        var trim = bar.AddImage("Trim", Surfaces.Band(Theme.GoldTrim)).Docked(Anchor.Top, 6);
        trim.AddImage("Bulbs", Marquee.Bulbs(0, 1, halo: 13)).Stretch(0, -21, 0, -21);
        for (var index = 0; index < Strings; index++)
        {
            // Each string fades in for 0.75 seconds and back out for as long, a cycle of 1.5.
            // Delays of 0, 0.5 and 1 second spread the three strings evenly over that cycle, which
            // makes the light seem to travel.
            trim.AddImage("Lights", Marquee.Bulbs(index, Strings, halo: 24)).Stretch(0, -21, 0, -21).Faded(0).Node
                .FadeTo(1, ChaseSeconds / 2).With(Ease.InQuad).After(index * ChaseSeconds / Strings).Loop(yoyo: true);
        }

        var slot = bar.AddImage("Ticker", Surfaces.Box(26)).Tinted(Theme.Well).Stretch(520, 28, 30, 20);
        NewsTicker.Create(slot.Node);
        var fade = Surfaces.Band(new(Theme.Well, Theme.Well.WithAlpha(0)));
        // One vertical fade serves both ends, turned a quarter in opposite directions; the turn
        // makes each piece 80 wide and 40 high.
        slot.AddImage("FadeOut", fade).Anchored(Anchor.Left).At(54, 0).Sized(40, 80).Rotated(90);
        slot.AddImage("FadeIn", fade).Anchored(Anchor.Right).At(-54, 0).Sized(40, 80).Rotated(-90);
        buyButtonObject = AddStoreButton(bar, "BuyCoins", isSaleButton: false);
        saleButtonObject = AddStoreButton(bar, "CoinSale", isSaleButton: true).Hidden();
    }

    public Node buyButtonObject { get; }

    public Node saleButtonObject { get; }

    private static Node AddStoreButton(Node bar, string name, bool isSaleButton)
    {
        // Both buttons take the same place, so at most one should be active. The sale button
        // therefore starts hidden.
        var node = bar.Child(name).Anchored(Anchor.BottomLeft).At(252, 81).Sized(460, 120);
        var rig = node.AddRig("Graphic", "bars/store-button");
        var (skin, text, tone) = isSaleButton ? ("sale", "COIN SALE", Tone.Pink) : ("buy", "BUY COINS", Tone.Green);
        rig.Skin = skin;
        rig.Bone("words").AddLabel("Text", text, Styles.On(tone, 46));
        node.Add(new BottomBarButtonController(rig, isSaleButton));
        return node;
    }
}
