/*
 * Plays a scripted game on top of the base round. OnStart lays out the card, ladder and opening
 * reels and fills the hopper; each press then plays the reel set at tutorialStep. Numbers are
 * matched as their reels land and gathered in toBeDaubbedCells, which DaubMatches works through
 * one at a time, while jokers wait for a tap on the scripted cell. Once the phases run out, Finish
 * shows the win and summary and moves tutorialStep past the script's end.
 */
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.TopBar;
using static Corvane.GridloVantry.Games.Gridlo.GridloGameCellController;
using static Corvane.GridloVantry.Games.Gridlo.GridloGameReelCellController;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>
/// Plays the <see cref="TutorialScript"/> and points at whatever is to be pressed next. Its coins are make-believe: it
/// only lowers the figure on the top bar, and counts it back up to the real balance at the end.
/// </summary>
public sealed class GridloGameTutorial(GridloTutorialView view) : BaseGridloGame(view)
{
    private const int LastCoachedStep = 4;

    private readonly List<GridloGameCellController> toBeDaubbedCells = [];
    private Routine? headerRoutine;
    /// <summary>
    /// Index of the next reel set to spin; set 0 is only the opening display. With five sets, spins
    /// use 1 to 4, the last leaves 5, and Finish makes it 6, which ShouldEndTutorial needs.
    /// </summary>
    private int tutorialStep = 1;

    private static TopBarManager TopBar => LobbyManager.Instance.topBarManager;

    public static GridloGameTutorial Create(Node gameArea)
    {
        var root = gameArea.Child("GridloTutorial").Stretch();
        return root.Add(new GridloGameTutorial(new GridloTutorialView(root)));
    }

    /// <summary>Whether the summary has run.</summary>
    public bool ShouldEndTutorial() => tutorialStep > TutorialScript.tutorialReels.Count;

    public void EndTutorialCompletely()
    {
        EventDispatcher.TriggerEvent(new AllowMarketingEventProcessing(true));
        Destory();
    }

    protected override void OnStart()
    {
        base.OnStart();
        isAutoDaub = true;
        // Stands for the opening refeed, whose end takes it to 0 and readies the first spin.
        resetCounter = 1;
        view.Card.SetGameGrid(TutorialScript.Card, TutorialScript.PreDaubed);
        view.payoutTable.SetPayoutNumbers(TutorialScript.Ladder);
        foreach (var (reel, value) in view.reelSet.Zip(TutorialScript.tutorialReels[0]))
            reel.SetReelCell(value);

        view.totalStakedBox.ShowStake(TutorialScript.Stake);
        TopBar.ForceDecreaseCoinDisplay(TutorialScript.Stake);
        view.Hopper.BallCount = TutorialScript.RegularSpins;
        StartRoutine(SetupHopperBals(TutorialScript.RegularSpins, HopperBallType.REGULAR));
        RestartHeaderCycle();
        view.Welcome();
        VantryAnalyticsManager.Instance.DispatchGameplayFTUEEvent("ftue_start");
    }

    protected override void OnSpinButtonClick()
    {
        view.StopPointing();
        headerRoutine?.Stop();
        if (spinButtonState == SpinButtonState.SPIN_FOR)
            TopBar.ForceDecreaseCoinDisplay(view.spinButton.Price);
        base.OnSpinButtonClick();
        view.headerText.Text = $"Spin {view.Hopper.BallCount} of 10";
    }

    protected override IEnumerator GenerateReelSetNumbers()
    {
        yield return SetReelSetNumbers(TutorialScript.tutorialReels[tutorialStep]);
        tutorialStep++;
        CheckMatches();
    }

    protected override IEnumerator SetReelSetNumbers(IReadOnlyList<string> reelGridNumbers, bool isGreyed = false)
    {
        foreach (var (index, value) in reelGridNumbers.Index())
        {
            StartRoutine(SpinReel(index, value));
            // The last wait outlasts the reel's half-second spin, so its matches are in the list
            // before the lines below read it.
            yield return Wait.Seconds(index < reelGridNumbers.Count - 1 ? 0.3 : 0.8);
        }

        // One for the hopper's refeed. DaubMatches and a joker add to it, so two matches and a
        // joker make 4; setting it after CheckMatches would wipe out the joker's share.
        resetCounter = 1;
        if (toBeDaubbedCells.Count == 0 && !reelGridNumbers.Any(IsSymbol))
            GridloSounds.spinNoMatch.Play();
        StartRoutine(DaubMatches());
    }

    // Numbers have been matched as their reels stopped.
    protected override void CheckMatches()
    {
        // Unlike the base version this does not reset the board itself; that is left to the
        // counter.
        for (var reel = 0; reel < view.reelSet.Count; reel++)
            HandleSymbol(reel);
    }

    protected override void HandleNumberMatch(int reelIndex)
    {
        var reel = view.reelSet[reelIndex];
        // Takes the cells now but leaves them UNDAUBED, so the line check does not count them
        // until DaubMatches reaches them.
        var matches = view.Card.TakeMatches(reelIndex, reel.reelNumber);
        matches.ForEach(cell => cell.ChangeButtonForAutoDaub());
        toBeDaubbedCells.AddRange(matches);
        if (matches.Count == 0)
            reel.SetReelState(ReelState.GREYED);
    }

    protected override void HandleJokerReel(int reelIndex)
    {
        Offer(view.Card.Remaining(reelIndex), TutorialScript.jokerStepPosition, "A joker marks any number in its column!");
        resetCounter++;
    }

    protected override void HandleSuperJokerReel()
    {
        Offer(view.Card.Remaining(), TutorialScript.superJokerStepPosition, "A super joker marks any number at all!");
        superJokerCount++;
    }

    protected override void OnDaubPressedEvent(DaubPressEvent evt)
    {
        view.StopPointing();
        base.OnDaubPressedEvent(evt);
    }

    protected override void ResetBoardForSpin()
    {
        if (spinRemaining > 0)
            view.PointAtSpinButton();
        base.ResetBoardForSpin();
        // A press stops the header cycle, and it restarts only up to this step: after the opening
        // refeed and the first three spins, which leave steps 2, 3 and 4.
        if (tutorialStep <= LastCoachedStep)
            RestartHeaderCycle();
    }

    /// <summary>
    /// The step has already moved on when the board resets, so this is the price of the coming
    /// spin; a step without an entry keeps the current price.
    /// </summary>
    protected override void SetExtraSpinPrice() =>
        view.spinButton.Price = TutorialScript.ExtraSpinPrices.GetValueOrDefault(tutorialStep, view.spinButton.Price);

    protected override void TriggerEndGame() => StartRoutine(Finish());

    private IEnumerator SpinReel(int index, string value)
    {
        var sound = GridloSounds.ReelStop(value, spinButtonState == SpinButtonState.FREE_SPINS);
        yield return view.reelSet[index].SpinAnimation(value, sound);
        // Matched only after the animation, when reelNumber is set; a symbol would leave an old
        // number there to match by mistake.
        if (!IsSymbol(value))
            HandleNumberMatch(index);
    }

    private IEnumerator DaubMatches()
    {
        resetCounter += toBeDaubbedCells.Count;
        foreach (var (index, cell) in toBeDaubbedCells.Index())
        {
            cell.SetDaubState(DaubState.DAUBBED);
            GridloSounds.PlayDaub(index);
            view.reelSet[cell.position.Column].SetReelState(ReelState.GREYED);
            // Each check ends before the next cell is daubed, so a line that needs two of these
            // matches is celebrated once, for the later one.
            yield return CheckGridlo(cell.position.Column, cell.position.Row);
        }

        toBeDaubbedCells.Clear();
    }

    /// <summary>Lights all that a joker could mark, but lets only the scripted cell be picked.</summary>
    private void Offer(List<GridloGameCellController> cells, CellPosition scripted, string hint)
    {
        // Changes only the look: the cells stay UNDAUBED with their buttons off, so they neither
        // take taps nor count towards a line.
        cells.ForEach(cell => cell.SetFakeDaubbaleState());
        view.Card[scripted].SetDaubState(DaubState.CAN_DAUB);
        view.PointAt(view.Card[scripted], hint);
    }

    private void RestartHeaderCycle()
    {
        // The cycle never ends by itself, so a second one would fight the first over the header
        // text.
        headerRoutine?.Stop();
        headerRoutine = StartRoutine(CycleHeader());
    }

    private IEnumerator CycleHeader()
    {
        while (true)
        {
            var balls = view.Hopper.BallCount;
            view.headerText.Text = $"{balls} {(balls <= 1 ? "Spin" : "Spins")} Remaining";
            yield return Wait.Seconds(2);
            view.headerText.Text = "Press Spin to Continue";
            yield return Wait.Seconds(2);
        }
    }

    private IEnumerator Finish()
    {
        var ladder = view.payoutTable.Ladder;
        GridloSounds.bigWin.Play();
        yield return view.PlayBigWin(ladder.Win);
        yield return view.Summary.Play(ladder.Gridlos, ladder.Win);
        TopBar.IncreaseCoinBalanceViaAnim(App.Instance.UserInfo?.Coins ?? 0);
        yield return Wait.Seconds(2);
        // Ties the pointer to this component, so it goes when the tutorial is destroyed.
        Destroyed += view.PointHome(TopBar.HomeButton).Destroy;
        tutorialStep++;
        FTUEManager.Instance.ShowScriptedGameplayNotifier();
    }
}
