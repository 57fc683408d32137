/*
 * Builds and animates the vault's door, lights and reward box. Simple methods set a look at once,
 * while VaultLightSequence and PayOut are coroutines that the caller must run and wait for. It
 * decides nothing about progress: callers say which locks are open, and PayOut calls back at the
 * moment the coins begin to leave the box.
 */
namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>The vault: a lock light for each machine, the door, and the box that shows what is behind it.</summary>
internal sealed class VaultView
{
    /// <summary>
    /// These names select clips in the rig, and ShowReward also compares them with the name of the
    /// clip now playing.
    /// </summary>
    private const string DOOR_SPIN = "VAULTDOOR-CRANK-SPIN", DOOR_JIGGLE = "VAULTDOOR-CRANK-BACK-FORTH";
    private const string DOOR_OPEN = "VAULTDOOR-OPENING-ANIMATION", DOOR_LOCKED = "VAULTDOOR-COME-BACK-TOMORROW-IDLE";
    private const string LIGHT_OFF = "IDLE-OFF-LOCK-LIGHT", LIGHT_GREEN = "IDLE-GREEN-LOCK-LIGHT";
    private const string LIGHT_RED = "IDLE-RED-LOCK-LIGHT", LIGHT_RED_ANIMATE = "RELOCK-RED-LOCK-LIGHT";
    private const string LIGHT_GREEN_UNLOCK = "UNLOCK-GREEN-FLASH-LOCK-LIGHT";

    // Moments of the door's opening clip.
    private const float SwingsAt = 1.25f, StandsOpenAt = 2.9f;
    /// <summary>
    /// One tick fewer than this is waited for, so the count takes 24 times 0.04, or about 0.96
    /// seconds.
    /// </summary>
    private const int CountOutTicks = 25;

    /// <summary>By the number of lights in a chase, how long each of its steps lasts.</summary>
    private static readonly double[][] Chases =
        [[], [], [0.1, 0.1, 0.15, 0.15, 0.2], [0.3, 0.3, 0.3, 0.4, 0.4, 0.4, 0.2, 0.2, 0.2]];

    private readonly Rig vaultDoor;
    private readonly Rig[] vaultLights;
    private readonly Label coinCollectedText;

    public VaultView(Node root)
    {
        root.AddImage("Safe", "challenge/safe").At(0, -4);
        // The second light sits in the middle: indices 0, 1 and 2 land at x -116, 0 and 116.
        vaultLights = [.. Enumerable.Range(0, CurrentChallengeDetails.MAX_BUTTONS).Select(index =>
            root.AddRig($"Light{index + 1}", "challenge/light").At((index - 1) * 116, 206))];
        vaultDoor = root.AddRig("Door", "challenge/door").At(0, -52);

        coinCollectedBox = root.AddPlaque("CoinBox", 410, 104, radius: 52, Theme.GoldTrim).At(0, -362).Hidden();
        coinCollectedBox.AddImage("Coins", "kit/coin").Sized(84).At(-152, 0).Rocking(6);
        coinCollectedText = coinCollectedBox.AddLabel("Reward", "", Styles.Amount.Sized(58)).Sized(270, 84).At(38, 0);
    }

    public Node Door => vaultDoor.Node;

    public Node coinCollectedBox { get; }

    /// <summary>Also takes down yesterday's sign.</summary>
    public void ShowReward(int coins)
    {
        (coinCollectedBox.Active, coinCollectedText.Text) = (true, Format.Number(coins));
        // The door is touched only if it shows the closed sign or was left in its opening clip.
        // Any other clip goes on undisturbed.
        if (vaultDoor.Current()?.Name is DOOR_LOCKED or DOOR_OPEN)
            vaultDoor.Play(DOOR_SPIN);
    }

    public void ShowClosedForToday()
    {
        vaultDoor.Loop(DOOR_LOCKED);
        coinCollectedBox.Hidden();
        ShowRedLights();
    }

    public void ShowRedLights() => Array.ForEach(vaultLights, light => light.Play(LIGHT_RED));

    public void ShowLock(int index, bool isOpen)
    {
        // Freezing at the clip's full length shows its last pose without the flash, so a lock
        // opened earlier appears open from the start. Unlock plays the same clip in full, with
        // sound.
        var look = vaultLights[index].Play(isOpen ? LIGHT_GREEN_UNLOCK : LIGHT_OFF);
        look.Freeze(look.Duration);
    }

    public void Unlock(int index)
    {
        vaultLights[index].Play(LIGHT_GREEN_UNLOCK);
        Sound(AudioId.SFX_DAILY_CHALLENGE_BAR_UNLOCK);
    }

    /// <summary>
    /// The track is returned so that a coroutine can wait for the jiggle to end.
    /// </summary>
    public TrackEntry Jiggle() => vaultDoor.Play(DOOR_JIGGLE);

    /// <summary>
    /// The scale goes back to 1 first, so a pulse begun during another does not start from an
    /// enlarged label.
    /// </summary>
    public Tween PulseReward() => coinCollectedText.Scaled(1).Node.ScaleTo(1.5f, 0.33f).Loop(4, yoyo: true);

    /// <summary>The crank spins while a green light runs round the locks that are still shut.</summary>
    public IEnumerator VaultLightSequence(IReadOnlyList<int> shut)
    {
        vaultDoor.Play(DOOR_SPIN);
        yield return Wait.Seconds(0.2);
        // The number of shut locks picks the row. None or one gives an empty row and no chase; two
        // give five steps, lit in the order 0, 1, 0, 1, 0. The table ends at three, so a longer
        // list would be out of range.
        foreach (var (step, seconds) in Chases[shut.Count].Index())
        {
            // Each step sets all the shut lights, which also puts out the one lit before. Open
            // locks are not in the list and keep their look.
            foreach (var index in shut)
                vaultLights[index].Play(index == shut[step % shut.Count] ? LIGHT_GREEN : LIGHT_OFF);
            Sound(AudioId.SFX_DAILY_CHALLENGE_LIGHT_BLINK);
            yield return Wait.Seconds(seconds);
        }
    }

    /// <summary>The door opens, the coins count out of the box, and the vault locks itself again.</summary>
    public IEnumerator PayOut(int coins, Action onCountOut)
    {
        coinCollectedBox.Active = true;
        vaultDoor.Play(DOOR_OPEN);
        yield return Wait.Seconds(SwingsAt);
        Sound(AudioId.SFX_DAILY_CHALLENGE_VAULT_DOOR_OPEN);
        // Waits only for the rest of the clip: 1.25 seconds have passed, and 1.65 more make 2.9.
        yield return Wait.Seconds(StandsOpenAt - SwingsAt);
        yield return PulseReward();
        yield return Wait.Seconds(1.7);

        // Called before the number starts to fall, so that the caller can let its coin counter go
        // while the box empties.
        onCountOut();
        yield return StartCollectedUpdateTick(coins);
        Sound(AudioId.SFX_DAILY_CHALLENGE_VAULT_DOOR_CLOSE);
        yield return Wait.Seconds(1);

        // The lights turn red from the last to the first, 0.4 seconds apart.
        foreach (var light in vaultLights.Reverse())
        {
            light.Play(LIGHT_RED_ANIMATE);
            Sound(AudioId.SFX_DAILY_CHALLENGE_BAR_UNLOCK);
            yield return Wait.Seconds(0.4);
        }
    }

    private static void Sound(AudioId id) => AudioManager.Instance.PlaySound(id);

    private IEnumerator StartCollectedUpdateTick(int coins)
    {
        for (var tick = 1; tick < CountOutTicks; tick++)
        {
            // The division is done first and drops the remainder. For 130 coins each tick takes 5,
            // so the last one shows 10; below 25 coins the number stands still until the end.
            coinCollectedText.Text = Format.Number(coins - coins / CountOutTicks * tick);
            yield return Wait.Seconds(0.04);
        }

        // Clears whatever the rounded steps left over.
        coinCollectedText.Text = Format.Number(0);
    }
}
