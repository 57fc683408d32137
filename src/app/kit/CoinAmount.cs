namespace Corvane.GridloVantry.Kit;

/// <summary>A coin beside an amount in gold. Its node is as big as the two.</summary>
public sealed class CoinAmount : Component
{
    private long shown;
    private Tween? count;

    internal CoinAmount(Node node, long coins, float size)
    {
        Coin = node.AddImage("Coin", "kit/coin").Sized(size * 1.25f);
        Label = node.AddLabel("Amount", "", Styles.Amount.Sized(size)).AutoSized();
        node.Add(new RowLayout { Spacing = size * 0.28f, AutoSize = Axes.Both });
        Value = coins;
    }

    public Image Coin { get; }

    public Label Label { get; }

    /// <summary>The amount on show. Setting it ends a count.</summary>
    public long Value
    {
        get => shown;
        set
        {
            count?.Kill();
            Show(value);
        }
    }

    public Tween CountTo(long coins, float seconds = 1)
    {
        count?.Kill();
        var from = shown;
        return count = Tween.Value(Node, 0, 1, seconds, t => Show(from + (long)((coins - from) * (decimal)t)));
    }

    private void Show(long coins) => Label.Text = Format.Number(shown = coins);
}
