/*
 * Builds the panel's nodes and offers one method for each state of the challenge: new, locked by
 * level, claimed, or over. The controller decides which applies; the view does not remember it.
 * Machines, objectives and vault locks are matched by index, so their order has to stay the same.
 * The caption and time are left open to CountdownTimer, which writes them.
 */
namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>Three machines under a heading on the left, and the vault under its countdown on the right.</summary>
internal sealed class ChallengePanelView
{
    private const float MachinesX = -236, MachinePitch = 292, VaultX = 452;

    /// <summary>
    /// Each stop is an x position and the seconds it takes to get there; Sway plays them in order.
    /// </summary>
    private static readonly (float X, float Seconds)[] Shiver = [(3, 0.1f), (-3, 0.1f), (1, 0.05f), (-1, 0.05f)];
    /// <summary>
    /// Ends at 0, as Shove does, so that the cabinet comes to rest in its own place.
    /// </summary>
    private static readonly (float X, float Seconds)[] Nudge = [(8, 0.1f), (-4, 0.05f), (0, 0.05f)];
    private static readonly (float X, float Seconds)[] Shove = [(12, 0.1f), (-6, 0.1f), (0, 0.05f)];

    private readonly Node timerBox;
    private readonly Node disabledtimerBox;
    private readonly Node coverBox;
    private readonly Label lockedCoverText;

    public ChallengePanelView(Node panel)
    {
        var machineSide = panel.Child("Machines").At(MachinesX, 0);
        machineSide.AddLabel("Header", "DAILY CHALLENGE", Styles.Title.Sized(84)).At(0, 378);
        machineSide.AddLabel("Hint", "Earn all three stars to crack the vault!", Styles.Heading.Sized(28)).At(0, 314);
        // Taking 1 from the index centres the row: the machines stand at -292, 0 and 292.
        machines = [.. Enumerable.Range(0, CurrentChallengeDetails.MAX_BUTTONS).Select(index =>
            new ChallengeMachine(machineSide.Child($"Machine{index + 1}").At((index - 1) * MachinePitch, -92), index))];

        var vaultSide = panel.Child("Vault").At(VaultX, 0);
        Vault = new VaultView(vaultSide);
        challengeInText = vaultSide.AddLabel("TimerCaption", "", Styles.Heading.Sized(28)).At(0, 396);
        timerBox = vaultSide.AddWell("TimerBox", 340, 72, Surfaces.Round, Theme.SkyTrim).At(0, 334);
        timerText = timerBox.AddLabel("Time", "-- : -- : --", Styles.Heading.Sized(40));
        // A child of the timer box and of the same size, so it hides the time and sways along with
        // it.
        disabledtimerBox = timerBox.AddWell("Disabled", 340, 72, Surfaces.Round, Theme.VioletTrim).Hidden();
        disabledtimerBox.AddImage("Lock", "kit/lock").Sized(48);

        coverBox = machineSide.AddPlaque("Cover", 890, 340, radius: 40, Theme.GoldTrim).At(0, -252).Hidden();
        lockedCoverText = coverBox.AddLabel("Text", "", Styles.Amount.Sized(48) with { LineHeight = 1.6f }).Stretch(36);

        killswitchScrim = panel.AddImage("Closed", Surfaces.Box(36)).Tinted(Theme.Scrim).Blocking().Stretch().Hidden().Node;
        killswitchScrim.AddShowcase("Lock", "kit/lock", 260);
    }

    public IReadOnlyList<ChallengeMachine> machines { get; }

    public VaultView Vault { get; }

    public Label challengeInText { get; }

    public Label timerText { get; }

    public Node killswitchScrim { get; }

    public void ShowNew(CurrentChallengeDetails challenge)
    {
        // The panel may still be covered from before the player reached the level.
        ShowCover(false);
        Vault.ShowReward(challenge.reward);
        foreach (var (index, objective) in challenge.objectives.Index())
        {
            // Bars start empty whatever the objective's amount. The index is in range because Read
            // accepts only answers with exactly MAX_BUTTONS objectives.
            machines[index].Show(objective, bar: 0);
            Vault.ShowLock(index, isOpen: false);
        }
    }

    public void ShowLocked(int minLevel)
    {
        ShowCover(true);
        lockedCoverText.Text = $"Reach LEVEL {minLevel} to unlock\n DAILY CHALLENGES.\n Come back every day to WIN BIG!";
        // Details made from a level alone carry no reward, so a fixed amount is shown.
        Vault.ShowReward(1000);
        Vault.ShowRedLights();
        foreach (var machine in machines)
            machine.ShowLocked();
    }

    public void ShowClaimed()
    {
        Vault.ShowClosedForToday();
        foreach (var machine in machines)
            machine.ShowComplete();
    }

    /// <summary>
    /// Unlike ShowClaimed, this leaves stars and progress as they are and retires only the buttons.
    /// </summary>
    public void ShowOver()
    {
        Vault.ShowClosedForToday();
        foreach (var machine in machines)
            machine.RetirePlayButton();
    }

    /// <summary>Everything rattles a little as the panel comes to a stop.</summary>
    public IEnumerator Wiggle()
    {
        MachineWiggle();
        foreach (var node in new[] { Vault.Door, timerText.Node, Vault.coinCollectedBox, timerBox })
        {
            // The four nodes set off at 0.05, 0.1, 0.15 and 0.2 seconds. The routine ends when the
            // last one starts, not when it comes to rest.
            yield return Wait.Seconds(0.05);
            Sway(node, Shiver, delay: 0);
        }
    }

    private void MachineWiggle()
    {
        foreach (var (index, machine) in machines.Index())
            Sway(machine.Cabinet, index == 0 ? Nudge : Shove, delay: index * 0.05f);
    }

    private static void Sway(Node node, (float X, float Seconds)[] stops, float delay)
    {
        foreach (var (x, seconds) in stops)
        {
            node.MoveXTo(x, seconds).After(delay);
            // Each move waits for those before it: without an initial delay, Nudge's stops begin
            // at 0, 0.1 and 0.15 seconds.
            delay += seconds;
        }
    }

    private void ShowCover(bool covered)
    {
        coverBox.Active = disabledtimerBox.Active = covered;
        challengeInText.Node.Active = !covered;
    }
}
