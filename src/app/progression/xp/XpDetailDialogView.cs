/*
 * Lays out the bubble's star, labels and bar, while XpDetailDialog supplies the texts and the
 * fill.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>A star, the level and a bar, on a plaque that hangs from the top bar.</summary>
public sealed class XpDetailDialogView : DialogView
{
    public XpDetailDialogView(Node root)
    {
        Window = root.AddPlaque("Bubble", 520, 190, trim: Theme.GoldTrim)
            .Anchored(Anchor.TopLeft, Anchor.Top).At(400, -LobbyLayout.TopBarHeight - 12);
        Window.AddGlow(190, Theme.Gold.WithAlpha(0.5f)).At(-180, 0);
        Window.AddImage("Star", "kit/star").Sized(112).At(-180, 2).Rocking(6, 2);
        // At 340 wide around 60, the text column starts at -110, clear of the star, which ends at
        // -180 + 112 / 2 = -124.
        levelField = Window.AddLabel("Level", "", Styles.Amount).At(60, 52).Sized(340, 60);
        xpProgressSlider = Window.AddProgressBar("Progress", Tone.Blue, 340, 36).At(60, -2);
        xpField = Window.AddLabel("Missing", "", Styles.Caption).At(60, -52).Sized(350, 40);
    }

    public Label levelField { get; }

    public Label xpField { get; }

    public ProgressBar xpProgressSlider { get; }
}
