using System.Globalization;
using Corvane.GridloVantry.Kit;
using Corvane.Sandbox.Store;
using Tarrow.IAP.Sdk;

namespace Corvane.GridloVantry.Desktop.Standins.Store;

/// <summary>
/// What the store lists for a product. Its title and price are read off its id: "coin_sack.999" is "Coin Sack" at $9.99.
/// Its description is what an owner would type into a store's console for it, such as "60,000 coins"; the goods of the
/// local server stand in for that console, and a product they do not know is described by its title alone.
/// </summary>
internal static class Listing
{
    private static readonly Dictionary<string, string> Console = Described(Shelves.Stock.All);

    public static Product Of(ProductDefinition definition)
    {
        var words = definition.Id.Split('.');
        var hasPrice = uint.TryParse(words[^1], CultureInfo.InvariantCulture, out var cents) && words.Length > 1;
        var title = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(words[hasPrice ? ^2 : ^1].Replace('_', ' '));
        var price = hasPrice ? cents / 100m : 0;
        return new Product(definition)
        {
            Title = title,
            Description = Console.GetValueOrDefault(definition.Id) ?? $"{title} for Gridlo Vantry",
            Price = price,
            PriceText = string.Create(CultureInfo.InvariantCulture, $"${price:0.00}"),
            IsoCurrencyCode = "USD",
        };
    }

    /// <summary>Whether the description names the coins that the product holds, as the sheet then shows it.</summary>
    public static bool NamesCoins(Product product) => product.Description.EndsWith(" coins", StringComparison.Ordinal);

    private static Dictionary<string, string> Described(IEnumerable<Pack> packs)
    {
        Dictionary<string, string> described = [];
        foreach (var pack in packs.Where(pack => pack.Coins > 0))
            described.TryAdd(pack.Sku, $"{Format.Number(pack.CoinsWith(bonusPercent: 0))} coins");
        return described;
    }
}
