namespace Corvane.GridloVantry.Store.Piggy;

/// <summary>The plate on the pig's stand that shows what is in it.</summary>
public sealed class SavedCoinsView
{
    private static readonly TextStyle collectedYellowMat = Styles.Amount.Sized(80);
    private static readonly TextStyle collectedWhiteBlueMat =
        collectedYellowMat.Outlined(Tone.Blue.Edge) with { Gradient = new Gradient(0xffffff, 0xffffff, 0x8fd8ff).Stops };

    private readonly Label collectedAmount;

    public SavedCoinsView(Node node)
    {
        collectedContainerObject = node;
        var plate = node.AddWell("Plate", 560, 124, radius: 62, Theme.GoldTrim);
        plate.AddImage("Coin", "kit/coin").Sized(144).At(-250, 0);
        collectedAmount = plate.AddLabel("Amount", "0", collectedWhiteBlueMat).Sized(420, 110).At(40, 0);
    }

    public Node collectedContainerObject { get; }

    public long Value
    {
        get;
        private set => collectedAmount.Text = Format.Number(field = value);
    }

    public void Show(long coins)
    {
        Value = coins;
        collectedAmount.Style = collectedWhiteBlueMat;
    }

    /// <summary>Counts at a rate of <paramref name="steps"/> a second, after a breath, and ends on the goal.</summary>
    public IEnumerator Count(long from, long to, int steps)
    {
        Value = from;
        var pause = 0.2;
        foreach (var coins in PiggyRules.Count(from, to, steps))
        {
            yield return Wait.Seconds(pause);
            (Value, pause) = (coins, 1.0 / steps);
        }

        Show(to);
    }

    /// <summary>Turns the amount gold and beats it three times.</summary>
    public void Celebrate()
    {
        collectedAmount.Style = collectedYellowMat;
        collectedAmount.Node.ScaleTo(1.5f, 0.33f).With(Ease.InOutSine).Loop(6, yoyo: true);
    }
}
