/*
 * Builds one cabinet from several rigs and puts it in one of three states: locked, unfinished or
 * complete. Show picks between the last two by the objective, while ShowLocked and ShowComplete
 * set theirs directly. Celebrate lays the star flip and the flash over the complete state. No
 * state is stored here, so a caller that wants another look has to call the matching method again.
 * Press only animates the button; what a click does is up to the subscriber of playButton.
 */
namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>One objective as an arcade cabinet: a star on top, the game in its window, the task, a bar and a button.</summary>
internal sealed class ChallengeMachine
{
    private const string BOX_IDLE = "Incomplete_Idle", BOX_COMPLETE = "Complete_Idle";
    private const string PROGRESS_BAR_FILL = "Progress_Bar_Fill", PROGRESS_BAR_COMPLETE = "Progress_Bar_Complete_Idle";
    private const string PLAY_BTN_ACTIVE_IDLE = "Play_BTN_Active_Idle", PLAY_BTN_ACTIVE_PRESSED = "Play_BTN_Active_Pressed";
    private const string PLAY_BTN_COMPLETE = "Play_BTN_Complete";
    private const string STAR_EMPTY = "Star_Empty", STAR_FULL_FLIP = "Star_Full_Flip", STAR_FULL_IDLE = "Star_Full_Idle";
    private const string WHITE_FLASH = "White_Flash", WHITE_FLASH_OFF = "White_Flash_Off";

    private readonly Rig boxSkeleton;
    private readonly Rig progressBarSkeleton;
    private readonly Rig playButtonSkeleton;
    private readonly Rig starSkeleton;
    private readonly Rig whiteFlashSkeleton;
    private readonly Label objectiveText;
    private readonly Label objectiveProgressText;
    private readonly Image squareMachine;
    private readonly Image squareMachineName;
    private readonly Node squareMachineDisabled;
    private readonly Node tick;

    public ChallengeMachine(Node root, int indexNumber)
    {
        // Has to be the first rig, because Cabinet reads this field and the later parts are added
        // to Cabinet.
        boxSkeleton = root.AddRig("Cabinet", "challenge/machine");
        // Skins count from 1, so index 0 wears "machine1".
        boxSkeleton.Skin = $"machine{indexNumber + 1}";
        var window = boxSkeleton.Bone("window");
        squareMachine = window.AddImage("Game", Surfaces.Card(Tint.Blue, radius: 20)).Sized(208);
        squareMachineName = squareMachine.AddImage("Logo").Contained().Sized(190, 74).At(0, -61);
        squareMachineDisabled = window.AddWell("NoGame", 208, 208, radius: 20);
        squareMachineDisabled.AddImage("Lock", "kit/lock").Sized(124).Rocking(4);

        var taskStyle = Styles.Heading.Sized(27) with { Wrap = true, MinSize = 24, LineHeight = 1.15f };
        objectiveText = Cabinet.AddLabel("Objective", "", taskStyle).Sized(224, 124).At(0, -62);
        progressBarSkeleton = Cabinet.AddRig("Bar", "challenge/bar").At(0, -166);
        objectiveProgressText = Cabinet.AddLabel("Progress", "", Styles.Caption with { MinSize = 24 }).Sized(216, 44).At(0, -166);

        playButtonSkeleton = Cabinet.AddRig("Button", "challenge/play-button").At(0, -256);
        playButton = playButtonSkeleton.Bone("button").AddButton("Play", "PLAY", Tone.Green).Sized(216, 84);
        tick = playButtonSkeleton.Bone("spent").AddImage("Plate", Surfaces.Gloss(Tone.Dim)).Sized(216, 84)
            .AddImage("Tick", "kit/tick").Sized(52).At(0, 4).Tinted(Theme.Good).Node;

        whiteFlashSkeleton = Cabinet.AddRig("Flash", "challenge/flash");
        starSkeleton = Cabinet.AddRig("Star", "challenge/star").At(0, 312);
        // Comes last because it touches the rigs, labels and nodes made above.
        ShowLocked();
    }

    public Node Cabinet => boxSkeleton.Node;

    public Button playButton { get; }

    public void ShowGame(Sprite? icon, Sprite? logo)
    {
        // A null keeps the sprite that is already there.
        squareMachine.Sprite = icon ?? squareMachine.Sprite;
        squareMachineName.Sprite = logo ?? squareMachineName.Sprite;
    }

    /// <param name="bar">Where the bar of an unfinished objective stands, which may be behind its number.</param>
    public void Show(CurrentChallengeObjectiveDetails objective, float bar)
    {
        // Undoes an earlier ShowLocked, which hides the game and the star.
        Reveal(true);
        objectiveText.Text = objective.details;
        if (objective.machineIsComplete)
        {
            ShowComplete();
            return;
        }

        // The amount is capped at the goal: 130 of 100 reads 100/100.
        ShowUnfinished($"{Format.Number(Math.Min(objective.currentAmount, objective.goalAmount))}/{Format.Number(objective.goalAmount)}", bar);
        // Set here and not in ShowUnfinished, because ShowLocked shares that method but needs the
        // button retired.
        playButtonSkeleton.Loop(PLAY_BTN_ACTIVE_IDLE);
    }

    public void ShowLocked()
    {
        Reveal(false);
        objectiveText.Text = "-";
        ShowUnfinished("-/-", bar: 0);
        RetirePlayButton();
    }

    /// <summary>
    /// Leaves the game window and the star's visibility alone, which is why Show reveals them
    /// first.
    /// </summary>
    public void ShowComplete()
    {
        (objectiveProgressText.Text, tick.Active) = ("COMPLETE", true);
        boxSkeleton.Loop(BOX_COMPLETE);
        progressBarSkeleton.Play(PROGRESS_BAR_COMPLETE);
        starSkeleton.Loop(STAR_FULL_IDLE);
        RetirePlayButton();
    }

    /// <summary>
    /// The fill clip is used as a scale: it is frozen at the fraction's share of its length, so
    /// 0.25 of a two-second clip stands at 0.5 seconds. The fraction is not clamped here and should
    /// lie between 0 and 1.
    /// </summary>
    public void ShowBar(float fraction) =>
        progressBarSkeleton.Play(PROGRESS_BAR_FILL).Freeze(fraction * progressBarSkeleton.DurationOf(PROGRESS_BAR_FILL));

    /// <summary>
    /// Also called alone when a challenge has ended, so that text, bar and star still tell how far
    /// the player got.
    /// </summary>
    public void RetirePlayButton() => playButtonSkeleton.Play(PLAY_BTN_COMPLETE);

    public void Celebrate()
    {
        // Has to come before the flip, because it loops the idle star and would cut the flip
        // short.
        ShowComplete();
        starSkeleton.Play(STAR_FULL_FLIP);
        starSkeleton.Queue(STAR_FULL_IDLE, loop: true);
        whiteFlashSkeleton.Play(WHITE_FLASH);
        whiteFlashSkeleton.Queue(WHITE_FLASH_OFF);
        // Goes back to normal size first, so a repeat does not start from a half-grown label. One
        // swing out and one back take 0.66 seconds.
        objectiveProgressText.Scaled(1).Node.ScaleTo(1.5f, 0.33f).Loop(2, yoyo: true);
    }

    public IEnumerator Press()
    {
        playButtonSkeleton.Play(PLAY_BTN_ACTIVE_PRESSED);
        playButtonSkeleton.Queue(PLAY_BTN_ACTIVE_IDLE, loop: true, delay: 0.2f);
        // Lets a caller wait until the press has been seen before it goes on.
        yield return Wait.Seconds(0.4);
    }

    private void ShowUnfinished(string progress, float bar)
    {
        (objectiveProgressText.Text, tick.Active) = (progress, false);
        boxSkeleton.Loop(BOX_IDLE);
        starSkeleton.Play(STAR_EMPTY);
        ShowBar(bar);
    }

    /// <summary>
    /// The lock plate is the opposite of the game and star, so the two never show together.
    /// </summary>
    private void Reveal(bool revealed)
    {
        squareMachine.Node.Active = starSkeleton.Node.Active = revealed;
        squareMachineDisabled.Active = !revealed;
    }
}
