/*
 * Shows either the coin balance or a free-spins caption in the same place: both labels hang on the
 * "amount" bone of one rig, so they move with its animation. Amounts arrive as finished numbers,
 * and callers start and stop the counting loop themselves.
 */
namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>The gold-rimmed well with the balance in it, and the coin at its end that spins during a count-up.</summary>
public sealed class CoinCounterView : IPlaceable
{
    private const string COIN_FORMAT = "N0";

    private readonly Rig coinAnimator;
    private readonly Label coinText;
    private readonly Label freeSpinsText;

    public CoinCounterView(Node parent)
    {
        Node = parent.AddWell("CoinCounter", 404, 68, Surfaces.Round, Theme.GoldTrim);
        coinAnimator = Node.AddRig("Animator", "bars/coin-counter");
        coinText = coinAnimator.Bone("amount").AddLabel("Coins", "0", Styles.Amount.Sized(42)).Sized(320, 60);
        freeSpinsText = coinAnimator.Bone("amount").AddLabel("FreeSpins", "FREE SPINS", Styles.Amount.Sized(38)).Hidden();
    }

    public Node Node { get; }

    public bool ShowsFreeSpins
    {
        get => freeSpinsText.Node.Active;
        // Writes both flags in one go, so one label is on exactly when the other is off, and the
        // getter needs to read only the free-spins label.
        set => (freeSpinsText.Node.Active, coinText.Node.Active) = (value, !value);
    }

    public void ShowAmount(long coins) => coinText.Text = coins.ToString(COIN_FORMAT, Format.DeviceCulture);

    public void StartPulsing() => coinAnimator.Loop("Counting");

    public void StopPulsing() => coinAnimator.Clear();
}
