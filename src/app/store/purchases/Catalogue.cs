using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>
/// The server's three shops. Nothing filed is forgotten, as a package may be paid for after it has left the shelf.
/// </summary>
public sealed class Catalogue
{
    private readonly Dictionary<string, StorePackages> _packageDictionary = [];
    private Dictionary<string, string?> _packageIdToSkuLookup = [];

    public StoreInfo? Regular { get; private set; }

    public StoreInfo? Vip { get; private set; }

    public StoreInfo? Boosters { get; private set; }

    /// <summary>What the app store is to sell, in the order in which it is registered.</summary>
    public IEnumerable<StorePackages> Products =>
        Joined(Regular?.Packages, Vip?.Packages, Boosters?.Packages, Regular?.HiddenPackages)
            .Where(package => package is { PackageId.Length: > 0, SKU.Length: > 0 });

    public void File(IEnumerable<StoreInfo?> stores)
    {
        foreach (var store in stores.OfType<StoreInfo>())
        {
            store.Packages = [.. Joined(store.Packages)];
            store.HiddenPackages = [.. Joined(store.HiddenPackages)];
            _ = store.StoreType switch
            {
                "regular" => Regular = store,
                "loyalty" => Vip = store,
                "booster" or "boosters" => Boosters = store,
                _ => null,
            };
        }

        _packageIdToSkuLookup = Products.DistinctBy(pack => pack.SKU).ToDictionary(pack => pack.SKU!, pack => pack.PackageId);
        StoreInfo?[] shops = [Regular, Boosters, Vip];
        foreach (var package in shops.SelectMany(store => Joined(store?.Packages, store?.HiddenPackages)))
        {
            if (package.SKU is { Length: > 0 } sku)
                _packageDictionary[sku] = package;
        }
    }

    public StorePackages? Find(string? sku) => _packageDictionary.GetValueOrDefault(sku ?? "");

    public StorePackages? FindRegular(string? sku) => First(sku, Regular?.Packages) ?? FindHidden(sku);

    public StorePackages? FindHidden(string? sku) => First(sku, Regular?.HiddenPackages);

    /// <summary>The id under which the server is told of a purchase of this SKU.</summary>
    public string? PackageIdOf(string sku) => _packageIdToSkuLookup.GetValueOrDefault(sku) ?? Find(sku)?.PackageId;

    private static StorePackages? First(string? sku, IEnumerable<StorePackages>? packages) =>
        string.IsNullOrEmpty(sku) ? null : packages?.FirstOrDefault(package => package.SKU == sku);

    private static IEnumerable<StorePackages> Joined(params List<StorePackages>?[] lists) =>
        lists.SelectMany(list => list ?? []).OfType<StorePackages>();
}
