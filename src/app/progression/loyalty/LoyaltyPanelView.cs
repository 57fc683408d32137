/*
 * Builds the loyalty panel and offers the steps that LoyaltyController plays on it. The controller
 * calls Rest and FitTo whenever the panel is enabled, which clears what a broken-off animation
 * left behind, and then drives the card skin, locks, thresholds and progress bar. Tier numbers
 * index TierNames.All, Boxes and the skin names alike. The view keeps no tier of its own, so
 * callers pass it in.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The membership card over its progress bar on the left, and the six tiers on the right.</summary>
public sealed class LoyaltyPanelView
{
    /// <summary>
    /// Heights for a normal screen. FitTo sets them, since the constructor gives the title and the
    /// description no place.
    /// </summary>
    private const float titlePosYDefault = 368, descriptionPosYDefault = -376;

    private readonly Node background, titleSkeleton, descriptionText, verticalBar, leftSide, rightSide;
    private readonly Rig cardSkeleton, cardFlashFX;

    /// <param name="openHelp">Takes the page to open the help on.</param>
    public LoyaltyPanelView(Node panel, Action<int> openHelp)
    {
        background = panel.AddImage("Ground", Surfaces.Box(40)).Tinted(Theme.Night.WithAlpha(0.4f))
            .Sized(1350, 650).At(0, -10).Node;
        var heading = panel.AddRig("Title", "loyalty/title");
        heading.Bone("words").AddLabel("Text", "VIP REWARDS", Styles.Title.Sized(80)).Sized(500, 100);
        titleSkeleton = heading.Node;
        const string description = "Level up, come back daily and shop to earn VIP points. Every tier adds perks!";
        descriptionText = panel.AddLabel("Description", description, Styles.Caption.Sized(28)).Sized(1280, 44).Node;
        verticalBar = panel.AddImage("Divider", Surfaces.Band(Theme.GoldTrim, 2)).Sized(4, 520).At(-80, -10).Node;
        panel.AddRoundButton("Info", "kit/info", Tone.Blue, 76, () => openHelp(0)).Clicking().At(628, 372);

        leftSide = panel.Child("Member").At(-376, -10);
        leftSide.AddGlow(700, Theme.Pink.WithAlpha(0.4f)).At(0, 100);
        cardSkeleton = leftSide.AddRig("Card", "loyalty/card").At(0, 100);
        var face = cardSkeleton.Bone("card");
        playerIcon = face.Child("Portrait").Sized(164).At(-144, 36).Masked(82).AddImage("Avatar").Covering().Stretch();
        dateText = face.AddLabel("Date", "", Styles.Caption.Sized(28)).Sized(480, 44).At(0, -118);
        Progress = new TierProgressView(leftSide);
        // Lies over the card at the same place and stays hidden until FlashCard plays it.
        cardFlashFX = leftSide.AddRig("CardFlash", "loyalty/flash").At(0, 100).Hidden();
        ResetAvatar();

        rightSide = panel.Child("Tiers").At(300, -10);
        // Page 0 of the help is the general one, so the box of tier 0 opens page 1 and that of
        // tier 5 opens page 6.
        Boxes = [.. TierNames.All.Select((_, tier) => new TierBox(rightSide, tier, () => openHelp(tier + 1)))];
    }

    public Image playerIcon { get; }
    public Label dateText { get; }
    public TierProgressView Progress { get; }
    public IReadOnlyList<TierBox> Boxes { get; }

    public void ResetAvatar() => playerIcon.Sprite = Art.Get("leaderboards/avatar");

    /// <summary>
    /// Puts the panel into a still state: skin, locks, bar and text are set at once, and a flash
    /// that was under way is hidden.
    /// </summary>
    public void Rest(int tier, float progress, string text)
    {
        SetCardSkin(tier);
        UnlockUpTo(tier);
        Progress.Rest(progress, text);
        cardFlashFX.Hidden();
    }

    /// <summary>The top tier has no way left to go, and so no bar skin of its own.</summary>
    public void SetCardSkin(int tier)
    {
        // The tier must be from 0 to 5, or the lookup throws. The skins are found by the tier's
        // name, such as Card-Gold, so renaming a tier breaks the link to the art.
        var name = TierNames.All[tier];
        cardSkeleton.Skin = $"Card-{name}";
        // Without a matching skin the bar keeps the one it has.
        if (Progress.progressBarSkeleton.HasSkin($"ProgressBar-{name}"))
            Progress.progressBarSkeleton.Skin = $"ProgressBar-{name}";
    }

    public void UnlockUpTo(int reached)
    {
        // The reached tier itself is open: with 2, boxes 0 to 2 lose their locks and 3 to 5 keep
        // them. A box's Rest also stops its lock's flight, so calling this during BreakLock cuts
        // that short.
        foreach (var (tier, box) in Boxes.Index())
            box.Rest(isLocked: tier > reached);
    }

    public void ShowThresholds(IEnumerable<LoyaltyAPI.LoyaltyTier> tiers)
    {
        // A tier's points are the threshold of the tier after it, hence the 0 put in front. Tiers
        // with 1000 and 5000 give Green 0, Bronze 1,000 and Silver 5,000. The list must run from
        // the lowest tier up. Zip stops at the shorter side, so a surplus last value is dropped,
        // and boxes without a value keep their text.
        foreach (var (box, points) in Boxes.Zip(tiers.Select(tier => tier.loyaltyPoints).Prepend(0)))
            box.Threshold.Text = $"{Format.Number(points)} PTS";
    }

    public void FlashCard() => cardFlashFX.ShowOnce("Card-Transition");

    public void FitTo(ScreenShape screen)
    {
        // On tablet-like screens the title moves up to 388 and the description down to -396.
        var spread = screen.IsTabletLike ? 20 : 0;
        (titleSkeleton.Y, descriptionText.Y) = (titlePosYDefault + spread, descriptionPosYDefault - spread);
        // Only the height is scaled here and for the divider, while the two sides below scale as a
        // whole.
        background.Scale = new(1, Factor(tablet: 1.125f, extraWide: 0.75f));
        verticalBar.Scale = new(1, Factor(tablet: 1.33f, extraWide: 1));
        leftSide.Scaled(Factor(tablet: 1, extraWide: 0.75f));
        rightSide.Scaled(Factor(tablet: 1.1f, extraWide: 0.8f));

        // Tablet-like is tested first and wins. The extra-wide factor is converted by the screen
        // first, and other screens get 1.
        float Factor(float tablet, float extraWide) =>
            screen.IsTabletLike ? tablet : screen.IsExtraWide ? screen.OnCanvas(extraWide) : 1;
    }
}
