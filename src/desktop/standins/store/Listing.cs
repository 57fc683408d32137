using System.Globalization;
using Tarrow.IAP.Sdk;

namespace Corvane.GridloVantry.Desktop.Standins.Store;

/// <summary>There is no store console here, so a product is listed by its id: "coin_sack.999" is "Coin Sack" at $9.99.</summary>
internal static class Listing
{
    public static Product Of(ProductDefinition definition)
    {
        var words = definition.Id.Split('.');
        var hasPrice = uint.TryParse(words[^1], CultureInfo.InvariantCulture, out var cents) && words.Length > 1;
        var title = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(words[hasPrice ? ^2 : ^1].Replace('_', ' '));
        var price = hasPrice ? cents / 100m : 0;
        return new Product(definition)
        {
            Title = title,
            Description = $"{title} for Gridlo Vantry",
            Price = price,
            PriceText = string.Create(CultureInfo.InvariantCulture, $"${price:0.00}"),
            IsoCurrencyCode = "USD",
        };
    }
}
