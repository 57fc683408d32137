/*
 * Lays out the whole board in its constructor; later calls change only texts, sprites, colours,
 * visibility and the knob's place. EventRankingController decides what to show and calls the Show,
 * Set and Toggle methods, while the podium steps and rows are RankingEntry objects that it fills
 * directly. Dress swaps in a page's art, and ToggleGreyMode picks between the normal look and the
 * grey one.
 */
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Progression.Leaderboards.Ranking;

/// <summary>A board in full: its game, prizes and play button on the left, the podium and three rows on the right.</summary>
public sealed class EventRankingView
{
    private const float Left = -376, Right = 194;

    /// <summary>
    /// Offsets in the toggle's track: the groove runs from 87.5 - 60 = 27.5 to 147.5, and the knob,
    /// 54 wide, covers 93 to 147 when on and 28 to 82 when off.
    /// </summary>
    private static readonly Vector2 localToggleOnPosition = new(120, 0), localToggleOffPosition = new(55, 0);
    private static readonly Color RewardColor = new(0.97f, 1, 0.19f), GreyRewardColor = new(0.75f, 0.75f, 0.75f);
    private static readonly Color UnavailableColor = new(0.32f, 0.32f, 0.32f);

    private readonly Image ground, rewardBox, toggleGreenGuy;
    private readonly Label toggleText;
    private readonly Label[] rewardTexts;
    /// <summary>
    /// These drawn surfaces serve until Dress replaces them. The box itself gets its sprite only in
    /// ToggleGreyMode, so a new pair shows from the next call on.
    /// </summary>
    private Sprite? rewardBoxDefault = Surfaces.Well(26, Theme.GoldTrim), rewardBoxGrey = Surfaces.Well(26, Tone.Grey.Face);

    public EventRankingView(Node root)
    {
        ground = LeaderboardPanelView.AddGround(root);
        root.AddGlow(420, Theme.Pink.WithAlpha(0.4f)).At(Left, 300);
        GameLogo = root.AddImage("Logo").Contained().Sized(370, 144).At(Left, 318);

        rewardBox = root.AddImage("Rewards").Sized(360, 400).At(Left, 36);
        rewardBox.AddLabel("Heading", "PRIZES", Styles.Subtitle.Sized(44)).Sized(300, 56).At(0, 160);
        rewardTexts = [.. ImageSelector.Medals.Select(AddReward)];

        PreviousToggle = root.AddWell("Toggle", 360, 72, Surfaces.Round, Theme.VioletTrim).At(Left, -218).AsButton().Clicking();
        var track = PreviousToggle.Node.Child("Track").Anchored(Anchor.Left).At(-12, 0);
        track.AddImage("Groove", Surfaces.Band(Tone.Dim.Face, Surfaces.Round)).Sized(120, 44).At(87.5f, 0);
        toggleGreenGuy = track.AddImage("Knob", Surfaces.Gloss(Tone.Green, Surfaces.Round)).Sized(54, 56);
        toggleText = PreviousToggle.AddLabel("State", "", Styles.Heading.Sized(30)).Sized(200, 50).At(66, 0);
        SetToggleState(isCompleted: false, animate: false);

        GameButton = root.AddButton("Play", "", Tone.Green).Sized(320, 92).At(Left, -334).Clicking();

        root.AddRays(520, Theme.Gold.WithAlpha(0.3f)).At(Right, 150);
        TimerText = root.AddPill("Timer", "", Tone.Blue, 56).At(Right, 372);
        var podium = root.Child("Podium").At(Right, -62);
        PodiumSpots = [.. Enumerable.Range(0, 3).Select(index => new RankingEntry(RankingEntryView.PodiumStep(podium, index)))];
        // Row centres are 108 apart, at y -128, -236 and -344.
        UserPositionSpots = [.. Enumerable.Range(0, 3).Select(index =>
            new RankingEntry(RankingEntryView.Line(root, $"Row{index + 1}", new(Right, -128 - 108 * index), width: 720)))];
    }

    public Image GameLogo { get; }

    public Button PreviousToggle { get; }

    public GlossButton GameButton { get; }

    public Pill TimerText { get; }

    public IReadOnlyList<RankingEntry> PodiumSpots { get; }

    public IReadOnlyList<RankingEntry> UserPositionSpots { get; }

    public void Dress(LeaderboardPage page) =>
        (ground.Sprite, rewardBoxDefault, rewardBoxGrey) = (page.rankBg, page.rewardTable, page.rewardTableGrey);

    public void ShowRewards(IReadOnlyList<long> rewards)
    {
        // An empty list hides the whole box with its heading, not just the lines.
        rewardBox.Node.Active = rewards.Count > 0;
        foreach (var (index, text) in rewardTexts.Index())
        {
            // The parent line is switched, so that the medal goes with its text. With two rewards,
            // index 2 is off and its unseen text falls back to 0 credits.
            text.Node.Parent!.Active = index < rewards.Count;
            text.Text = $" +{Format.Number(rewards.ElementAtOrDefault(index))} Credits";
        }
    }

    public void ToggleGreyMode(bool on)
    {
        rewardBox.Sprite = on ? rewardBoxGrey : rewardBoxDefault;
        TimerText.Tone = on ? Tone.Grey : Tone.Blue;
        foreach (var text in rewardTexts)
            text.Style = text.Style.Colored(on ? GreyRewardColor : RewardColor);
        // Each entry settles its own colour, so the player's stays green.
        foreach (var entry in PodiumSpots.Concat(UserPositionSpots))
            entry.SwapImages(on);
    }

    public void SetToggleState(bool isCompleted, bool animate)
    {
        // On means still in progress, so a completed board puts the knob at the off end.
        var position = isCompleted ? localToggleOffPosition : localToggleOnPosition;
        toggleText.Text = isCompleted ? "Completed" : "In Progress";
        // A slide still under way would go on moving the knob after it is placed.
        toggleGreenGuy.Node.KillTweens();
        if (animate)
            toggleGreenGuy.Node.MoveTo(position, 0.2f);
        else
            toggleGreenGuy.At(position);
    }

    public void ShowPlayable(bool canPlay)
    {
        GameButton.Text = canPlay ? "Play Game" : "Not Available";
        GameButton.FontSize = canPlay ? 36 : 29;
        GameButton.Node.Get<Image>()!.Color = canPlay ? Color.White : UnavailableColor;
        GameButton.Interactable = canPlay;
    }

    private Label AddReward(Sprite medal, int index)
    {
        var line = rewardBox.Node.Child($"Reward{index + 1}").At(0, 98 - 62 * index);
        line.AddImage("Medal", medal).Sized(60).At(-134, 0);
        return line.AddLabel("Coins", "", Styles.NarrowAmount.Sized(34).Left).Sized(264, 50).At(32, 0);
    }
}
