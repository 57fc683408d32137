namespace Corvane.GridloVantry.Kit;

/// <summary>A coin beside an amount in gold. Its node is as big as the two.</summary>
public sealed class CoinAmount : Component
{
    internal CoinAmount(Node node, long coins, float size)
    {
        node.AddImage("Coin", "kit/coin").Sized(size * 1.25f);
        Label = node.AddLabel("Amount", "", Styles.Amount.Sized(size)).AutoSized();
        node.Add(new RowLayout { Spacing = size * 0.28f, AutoSize = Axes.Both });
        Value = coins;
    }

    public Label Label { get; }

    public long Value { set => Label.Text = Format.Number(value); }
}
