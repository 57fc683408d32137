using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>One buyer's wish for one package. It gets exactly one outcome.</summary>
/// <param name="EarlierTransaction">A purchase of the same product that was pending already, and so is not this one.</param>
internal sealed record Order(
    StorePackages Package, string? SaleName, string? EarlierTransaction,
    Action? purchaseSuccessCallback, Action<string>? purchaseFailCallback);
