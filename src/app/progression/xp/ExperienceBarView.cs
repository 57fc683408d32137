/*
 * Builds the nodes of the XP bar and offers the moves from which ExperienceBar composes a
 * level-up: GlideTo the full width, Celebrate, Announce for each line, ShowNewLevel, then Refill.
 * The level label and the callout take turns. Announce hides the first and shows the second, and
 * ShowNewLevel swaps them back, so a series of announcements has to end with it.
 */
namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>The avatar in its ring, the bar that grows out from under it, and the star at the bar's end.</summary>
internal sealed class ExperienceBarView
{
    private const string LEVEL_LABEL = "LEVEL ";

    // An empty bar ends just under the avatar's edge.
    private const float MIN_WIDTH = 110, MAX_WIDTH = 435;
    /// <summary>
    /// The bar's left edge lies at -435 / 2 = -217.5, so the empty fill ends at -217.5 + 110 =
    /// -107.5. The portrait's ground, 124 wide around AvatarX, reaches to -101 and covers that end.
    /// </summary>
    private const float FillHeight = 50, AvatarX = -163, TextX = 38;
    /// <summary>
    /// The callout is a child of root and not of the bar, so the bar's scale of 0.8 does not shrink
    /// these sizes.
    /// </summary>
    private const float CalloutWidth = 600, CalloutHeight = 124, CalloutX = 70;

    private readonly Sprite _defaultProfilePicture = Art.Get("leaderboards/avatar");
    private readonly Image _profilePicture;
    private readonly Label _levelsText;
    private readonly Label xpAnimText;
    private readonly Node callout;
    private readonly Node xpProgress;
    private readonly Rig xpAnim;
    private readonly Rig loyaltyBorder;

    public ExperienceBarView(Node root)
    {
        var bar = root.Child("Bar").Sized(MAX_WIDTH, 120).Scaled(0.8f).At(-4, 0);
        bar.AddWell("Track", MAX_WIDTH + 6, FillHeight + 12, Surfaces.Round, Theme.VioletTrim).At(3, 0);
        // Pinned by its left edge, so that a change of width moves only the right end.
        xpProgress = bar.AddImage("Fill", Surfaces.Fill(Tone.Blue)).Anchored(Anchor.Left, Anchor.Left)
            .Sized(MIN_WIDTH, FillHeight).Node;
        xpAnim = bar.AddRig("LevelUp", "xp/level-up");
        _levelsText = bar.AddLabel("Level", "", Styles.Heading.Sized(34)).At(TextX, 0).Sized(270, 60);
        Detail = bar.AddImage("XpStar", "kit/star").Sized(76).At(208, 3).AsButton();
        // ExperienceBar.SetInteractable disables the star along with the bar, and the star keeps
        // its colours then.
        Detail.GreysWhenDisabled = false;

        var portrait = bar.Child("Portrait").At(AvatarX, 0);
        portrait.AddImage("Ground", Surfaces.Box(Surfaces.Round)).Tinted(Theme.Ink).Sized(124);
        _profilePicture = portrait.Child("Window").Sized(108).Masked(Mask.Round)
            .AddImage("Avatar", _defaultProfilePicture).Contained().Stretch();
        portrait.AddImage("Ring", Surfaces.Rim(Theme.GoldTrim, 60, 9)).Sized(120);
        loyaltyBorder = portrait.AddRig("LoyaltyBorder", "xp/border").Hidden();
        Booster = new(
            bar.AddRig("XpBoosterCover", "xp/booster").Hidden(), "XPCover", bar.AddRig("XpBooster", "xp/booster").Hidden());

        // The reward hangs under the top bar, large enough to read at a glance, while the full bar glows above it.
        callout = root.Child("LevelUpReward", active: false).Anchored(Anchor.Bottom).At(CalloutX, -CalloutHeight / 2 - 26)
            .Sized(CalloutWidth, CalloutHeight);
        callout.AddRays(CalloutWidth * 1.2f, Theme.Gold.WithAlpha(0.8f));
        callout.AddGlow(CalloutWidth, Theme.Gold.WithAlpha(0.9f)).Sized(CalloutWidth * 1.4f, CalloutHeight * 3).Pulsing(0.08f, 0.8f);
        callout.AddPlaque("Plaque", CalloutWidth, CalloutHeight, radius: CalloutHeight / 2, trim: Theme.GoldTrim);
        callout.AddImage("Coin", "kit/coin").Sized(112).Anchored(Anchor.Left).At(8, 4).Rocking(8, 1.2f);
        xpAnimText = callout.AddLabel("Reward", "", Styles.Amount.Sized(56)).At(44, 2).Sized(CalloutWidth - 170, 84);
        callout.AddSparkles(CalloutWidth, CalloutHeight * 1.6f, perSecond: 10);
    }

    public Button Detail { get; }

    public BoosterMark Booster { get; }

    /// <summary>Null brings back the default picture.</summary>
    public Sprite? Avatar { get => _profilePicture.Sprite; set => _profilePicture.Sprite = value ?? _defaultProfilePicture; }

    public bool ShowsLoyaltyBorder { set => loyaltyBorder.Node.Active = value; }

    /// <summary>
    /// A tier for which the rig has no skin sets the skin to null instead of passing on an unknown
    /// name.
    /// </summary>
    public void DressLoyaltyBorder(string tier) => loyaltyBorder.Skin = loyaltyBorder.HasSkin(tier) ? tier : null;

    public void ShowLevel(int level) => _levelsText.Text = LEVEL_LABEL + level;

    /// <summary>
    /// Half a level gives 110 + 0.5 × (435 - 110) = 272.5. Lerp does not clamp, so the fraction
    /// must lie between 0 and 1, as LevelProgress.Fraction does.
    /// </summary>
    public Tween GlideTo(float fraction, float seconds) =>
        xpProgress.ResizeTo(new(float.Lerp(MIN_WIDTH, MAX_WIDTH, fraction), FillHeight), seconds).With(Ease.Linear);

    /// <summary>
    /// Empties the bar at a stroke first; otherwise the glide would start from the old level's
    /// width and could run backwards.
    /// </summary>
    public Tween Refill(float fraction, float seconds)
    {
        xpProgress.Sized(MIN_WIDTH, FillHeight);
        return GlideTo(fraction, seconds).With(Ease.OutQuad);
    }

    public void Celebrate() => xpAnim.Play("LevelUpAll");

    /// <summary>Puts a line in the place of the level: the callout springs out with the first, then each line pops.</summary>
    public void Announce(string line)
    {
        // Tested before the assignment below makes the callout active; after it, the first line
        // could not be told from later ones.
        if (!callout.Active)
            callout.PopIn();
        (_levelsText.Node.Active, callout.Active, xpAnimText.Text) = (false, true, line);
        xpAnimText.PopIn();
    }

    public void ShowNewLevel(int level)
    {
        (_levelsText.Node.Active, callout.Active) = (true, false);
        ShowLevel(level);
        _levelsText.PopIn();
    }
}
