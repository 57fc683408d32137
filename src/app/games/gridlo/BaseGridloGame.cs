/*
 * Runs a round as a chain of spins driven by button presses and a completion counter. A press
 * starts the reels, uses up a spin and refeeds the hopper; matches and joker picks daub cells, and
 * each daub starts a line check. Refeeds and line checks count resetCounter down through
 * DecrementAndCheckReset, which calls ResetBoardForSpin to ready the next spin, open the next
 * phase or end the game. Subclasses must keep resetCounter in step with the work they start, or
 * the button stays unready.
 */
using Corvane.GridloVantry.Lobby;
using static Corvane.GridloVantry.Games.Gridlo.GridloGameCellController;
using static Corvane.GridloVantry.Games.Gridlo.GridloGameReelCellController;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>
/// The rules of a round: regular spins, then the free spins collected, then extra spins for a price. A concrete round
/// supplies the card, the ladder, what the reels show and how it all ends.
/// </summary>
public abstract class BaseGridloGame(GridloGameView view) : Component
{
    /// <summary>
    /// Indexed by the number of lines finished at once, less one. The centre cell lies on four
    /// lines, so completing its row, column and both diagonals together uses index 3.
    /// </summary>
    private static readonly string[] gridloMultiplierSprite = ["default", "GridloDouble", "Triple", "Quadruple"];

    private IDisposable? daubListener;
    /// <summary>
    /// Handed out as one block and then set to 0, so the extra-spin phase opens only once.
    /// </summary>
    private int totalExtraSpins = 3;

    public enum GridloDirection { ROW, COLUMN, DIAGONAL_DOWN, DIAGONAL_UP }

    public enum HopperBallType { REGULAR, FREE_SPIN, EXTRA_SPIN }

    public enum SpinButtonState { START_GAME, SPIN, SPIN_FOR, FREE_SPINS, WIN }

    protected bool isAutoDaub { get; set; }

    /// <summary>The spin waits for the player.</summary>
    protected bool pauseProgress { get; set; }

    /// <summary>Super-joker picks still to be made.</summary>
    protected int superJokerCount { get; set; }

    /// <summary>What must still finish before the next spin: the hopper's refeed, and a line check for each daub.</summary>
    protected int resetCounter { get; set; }

    protected int spinRemaining { get; private set; }

    protected SpinButtonState spinButtonState { get; private set; } = SpinButtonState.SPIN;

    private bool isSuperJokerActive => superJokerCount > 0;

    protected sealed override void Start() => OnStart();

    protected sealed override void OnDestroy() => Destory();

    /// <summary>
    /// Ends the daub subscription; the handle is still null if OnStart has not run.
    /// </summary>
    protected void Destory() => daubListener?.Dispose();

    protected virtual void OnStart()
    {
        EventDispatcher.TriggerEvent(new GameLoadEvent());
        view.spinButton.Clicked += OnSpinButtonClick;
        daubListener = EventDispatcher.Subscribe<DaubPressEvent>(OnDaubPressedEvent);
        LobbyManager.Instance.StopLobbySounds();
        GridloSounds.PlayStartingAudio();
    }

    /// <summary>Decides what the reels show, then runs <see cref="SetReelSetNumbers"/> and <see cref="CheckMatches"/>.</summary>
    protected abstract IEnumerator GenerateReelSetNumbers();

    protected abstract void SetExtraSpinPrice();

    protected abstract void TriggerEndGame();

    /// <summary>Opens a phase with a ball for each of its spins. The first ball's refeed resets the board.</summary>
    protected IEnumerator SetupHopperBals(int number, HopperBallType type)
    {
        spinRemaining = number;
        yield return view.Hopper.Fill(number, type);
        yield return Wait.Seconds(1);
        // No spin has been used yet, so no ball is eaten; the end of this refeed is what readies
        // the button for the phase's first spin.
        UseHopperBall(eatBall: false);
    }

    protected virtual void OnSpinButtonClick()
    {
        view.spinButton.SetReady(false);
        StartRoutine(GenerateReelSetNumbers());
        // Counted down before UseHopperBall: on the last spin 1 becomes 0 and no refeed starts,
        // which DecrementAndCheckReset relies on.
        spinRemaining--;
        UseHopperBall(eatBall: true);
        GridloSounds.spinButtonClick.Play();
        if (spinButtonState == SpinButtonState.SPIN_FOR)
            view.totalStakedBox.AddExtra(view.spinButton.Price);
    }

    protected virtual IEnumerator SetReelSetNumbers(IReadOnlyList<string> reelGridNumbers, bool isGreyed = false)
    {
        foreach (var (index, reel) in view.reelSet.Index())
        {
            StartRoutine(reel.SpinAnimation(reelGridNumbers[index], GridloSounds.reelStop));
            yield return Wait.Seconds(index < view.reelSet.Count - 1 ? 0.1 : 0.3);
        }

        foreach (var reel in view.reelSet)
            reel.SetReelState(isGreyed ? ReelState.GREYED : ReelState.COLORED);
    }

    protected virtual void CheckMatches()
    {
        foreach (var (index, reel) in view.reelSet.Index())
        {
            if (reel.reelType == ReelType.NUMBER)
                HandleNumberMatch(index);
            else
                HandleSymbol(index);
        }

        if (!pauseProgress)
            ResetBoardForSpin();
    }

    /// <summary>
    /// Does nothing for NUMBER and DEVIL reels, so a caller may pass any reel without checking its
    /// type.
    /// </summary>
    protected void HandleSymbol(int reelIndex)
    {
        switch (view.reelSet[reelIndex].reelType)
        {
            case ReelType.JOKER:
                HandleJokerReel(reelIndex);
                break;
            case ReelType.SUPER_JOKER:
                HandleSuperJokerReel();
                break;
            case ReelType.FREE_SPIN:
                view.FreeSpins.AnimateAndHandleFreeSpin(view.reelSet[reelIndex].Node, view.payoutTable.winAmountText.Node);
                break;
        }
    }

    protected virtual void HandleNumberMatch(int reelIndex)
    {
        if (!isAutoDaub)
        {
            pauseProgress = true;
            return;
        }

        // TakeMatches has already removed these cells from the remaining ones, which the line
        // check requires besides a state other than UNDAUBED.
        foreach (var cell in view.Card.TakeMatches(reelIndex, view.reelSet[reelIndex].reelNumber))
        {
            cell.SetDaubState(DaubState.DAUBBED);
            StartRoutine(CheckGridlo(reelIndex, cell.position.Row));
        }
    }

    protected virtual void HandleJokerReel(int reelIndex)
    {
        var cells = view.Card.Remaining(reelIndex);
        SetAll(cells, DaubState.CAN_DAUB);
        // Or-ing keeps a pause that an earlier reel asked for; a column with no cells left adds
        // none of its own.
        pauseProgress |= cells.Count > 0;
        resetCounter++;
    }

    protected virtual void HandleSuperJokerReel()
    {
        SetAll(view.Card.Remaining(), DaubState.CAN_DAUB);
        pauseProgress = true;
        superJokerCount++;
    }

    protected virtual void OnDaubPressedEvent(DaubPressEvent evt)
    {
        var (column, row) = evt.Cell.position;
        GridloSounds.PlayDaub(0);
        // Must happen before the line check: a tapped cell stays CAN_DAUB and counts as daubed
        // only once it has left the remaining cells.
        view.Card.Take(evt.Cell);
        view.reelSet[column].SetReelState(ReelState.GREYED);
        if (isSuperJokerActive)
        {
            // With two picks owed, the first leaves the other cells lit and the second puts them
            // all back to UNDAUBED.
            if (--superJokerCount == 0)
                SetAll(view.Card.Remaining(), DaubState.UNDAUBED);
        }
        else if (view.reelSet[column].reelType == ReelType.JOKER)
        {
            SetAll(view.Card.Remaining(column), DaubState.UNDAUBED);
        }

        StartRoutine(CheckGridlo(column, row));
    }

    protected IEnumerator CheckGridlo(int posX, int posY)
    {
        yield return Wait.Seconds(0.5);
        // Waiting for the celebration holds the countdown back, so this check cannot reset the
        // board before the ladder has climbed.
        if (view.Card.LinesCompletedBy(new(posX, posY)) is [_, ..] gridlos)
            yield return PlayGridloAnim(gridlos);
        DecrementAndCheckReset();
    }

    /// <summary>
    /// Picks what follows in a fixed order: spins left, stacked free spins, extra spins, the end.
    /// Free spins won during the extra spins are therefore still played before the game ends.
    /// </summary>
    protected virtual void ResetBoardForSpin()
    {
        pauseProgress = false;
        if (spinRemaining > 0)
        {
            view.spinButton.SetReady(true);
            if (spinButtonState == SpinButtonState.SPIN_FOR)
                SetExtraSpinPrice();
        }
        else if (view.FreeSpins.freeSpinsStacked > 0)
        {
            SetSpinButtonState(SpinButtonState.FREE_SPINS);
        }
        else if (totalExtraSpins > 0)
        {
            SetSpinButtonState(SpinButtonState.SPIN_FOR);
        }
        else
        {
            TriggerEndGame();
        }

        view.Hopper.BallCount = spinRemaining;
    }

    protected void SetSpinButtonState(SpinButtonState state)
    {
        spinButtonState = state;
        view.spinButton.ShowFace(state);
        if (state == SpinButtonState.FREE_SPINS)
        {
            // TakeAll empties the rack as it hands over the count, so the same free spins cannot
            // open a second phase.
            StartRoutine(SetupHopperBals(view.FreeSpins.TakeAll(), HopperBallType.FREE_SPIN));
        }
        else if (state == SpinButtonState.SPIN_FOR)
        {
            view.totalStakedBox.ShowExtra();
            StartRoutine(SetupHopperBals(totalExtraSpins, HopperBallType.EXTRA_SPIN));
            // The count was already passed as an argument above, so clearing it does not shrink
            // this phase.
            totalExtraSpins = 0;
            SetExtraSpinPrice();
        }
    }

    private static void SetAll(List<GridloGameCellController> cells, DaubState state) =>
        cells.ForEach(cell => cell.SetDaubState(state));

    private IEnumerator PlayGridloAnim(IReadOnlyList<CardLine> gridlos)
    {
        view.gridloAnimator.Skin = gridloMultiplierSprite[gridlos.Count - 1];
        view.gridloAnimator.Node.Active = true;
        view.gridloAnimator.Play("Gridlo").OnComplete(GridloAnimEnded);
        foreach (var (index, line) in gridlos.Index())
        {
            GridloSounds.PlayLine(index);
            yield return view.Card.Celebrate(line);
        }

        yield return Wait.Seconds(0.5);
        yield return view.payoutTable.Climb(gridlos.Count);
    }

    private void GridloAnimEnded() => view.gridloAnimator.Hidden();

    private void UseHopperBall(bool eatBall)
    {
        if (eatBall)
            view.Hopper.EatBall();
        if (spinRemaining > 0)
            StartRoutine(HopperBallRefeedAnim());
    }

    private IEnumerator HopperBallRefeedAnim()
    {
        yield return view.Hopper.Refeed();
        DecrementAndCheckReset();
    }

    // A phase's last spin feeds no ball, so it resets one completion early and leaves that one to the next phase's fill.
    private void DecrementAndCheckReset()
    {
        resetCounter--;
        // Take a spin with two daubs that starts at 3. With spins left, the refeed and both line
        // checks must end to reach 0. On the last spin the two checks stop at 1, which is enough
        // as spinRemaining is 0; the next phase's first refeed then takes 1 to 0 and readies its
        // button.
        if ((resetCounter == 1 && spinRemaining == 0) || (resetCounter == 0 && !isSuperJokerActive))
            ResetBoardForSpin();
    }
}
