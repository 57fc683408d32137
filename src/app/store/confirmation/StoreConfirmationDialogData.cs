namespace Corvane.GridloVantry.Store.Confirmation;

/// <summary>What the player has bought. The coins are the package's own, before any loyalty bonus.</summary>
public sealed class StoreConfirmationDialogData(
    int coins = 0, int vipPoints = 0, IReadOnlyList<StoreAPI.StoreBooster>? boosters = null, string? packageId = null,
    bool isOnSale = false, float bonusPercentage = 0) : DialogData
{
    public int coins { get; } = coins;

    public int vipPoints { get; } = vipPoints;

    public IReadOnlyList<StoreAPI.StoreBooster>? boosters { get; } = boosters;

    public string? packageId { get; } = packageId;

    public bool isOnSale { get; } = isOnSale;

    public float bonusPercentage { get; } = bonusPercentage;
}
