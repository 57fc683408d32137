namespace Corvane.GridloVantry.Store;

/// <summary>The store dialog's tabs.</summary>
public enum StoreTabName
{
    STORE,
    BOOST,
    VIP,
}
