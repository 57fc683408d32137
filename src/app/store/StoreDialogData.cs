namespace Corvane.GridloVantry.Store;

/// <summary>Which tab the store opens on, and what analytics is told of where the player came from.</summary>
public sealed class StoreDialogData : DialogData
{
    public const int DEFAULT_TAB = 0, VIP_TAB = 1, BOOSTER_TAB = 2;

    public string? BiSource { get; init; }

    public string? se3 { get; init; }

    public int openTab { get; init; }
}
