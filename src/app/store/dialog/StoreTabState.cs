namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>Whether a tab's page is the one on show.</summary>
public enum StoreTabState
{
    SELECTED,
    UNSELECTED,
}
