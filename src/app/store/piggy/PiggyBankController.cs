namespace Corvane.GridloVantry.Store.Piggy;

/// <summary>The right bar's piggy bank panel.</summary>
public sealed class PiggyBankController : Component
{
    /// <summary>Builds the panel in the right bar's hidden <paramref name="panel"/> node, which the bar shows and hides.</summary>
    public static PiggyBankController Create(Node panel) => panel.Add<PiggyBankController>(); // TODO

    public bool isNotCloseable { get; set; }

    public bool piggyValuesSet { get; private set; }

    public string piggyCohort { get; private set; } = "-";

    /// <summary>The fill tier shown, from 1 to 5.</summary>
    public int currentTier { get; private set; } = 1;

    public bool isPurchasing { get; set; }

    public void SetPiggyValues(PiggyBankAPI.PiggyBankResponse response, int lastPiggyAmount) { } // TODO

    public void ActivateBoosters() { } // TODO

    public void RemoveBuyButtonListener() { } // TODO
}
