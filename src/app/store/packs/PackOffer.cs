using Corvane.GridloVantry.Store.Purchases;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Packs;

/// <summary>What a pack is worth to this player, and how it is dressed.</summary>
/// <param name="Percent">The sale's or the loyalty bonus's share; null when there is neither.</param>
/// <param name="TagSkin">Null for a pack without a label.</param>
public sealed record PackOffer(long Coins, long? Percent, bool isPackageLoyaltyDiscounted, string? TagSkin)
{
    private static readonly Dictionary<string, string> tagSkinDict =
        new() { ["bestvalue"] = "BestValue", ["popular"] = "MostPopular" };

    private bool usePayerSku => Percent is not null;

    private bool useFeaturedSku => TagSkin is not null;

    /// <summary>A sale takes the place of the loyalty bonus.</summary>
    public static PackOffer Of(StorePackages package, IEnumerable<LoyaltyAPI.RewardValue> discounts)
    {
        var tag = tagSkinDict.GetValueOrDefault(package.Label?.ToLowerInvariant() ?? "");
        if (package.IsOnSale)
            return new(package.Coins, package.CoinsBase > 0 ? package.SalePercent : null, false, tag);

        return discounts.PercentsFor(package.PackageId).ToList() is [.., var loyaltyBonusPercentage and > 0]
            ? new(PackageRules.WithBonus(package.Coins, loyaltyBonusPercentage), (long)loyaltyBonusPercentage, true, tag)
            : new(package.Coins, null, false, tag);
    }

    public string BackgroundSkin(bool isBox) => (isBox, usePayerSku, useFeaturedSku) switch
    {
        (true, true, false) => "DefaultBoxSku",
        (true, true, true) => "FeaturedBoxSku",
        (true, false, false) => "NonPayerBoxSku",
        (true, false, true) => "FeaturedNonPayerBoxSku",
        (false, true, false) => "LongSku",
        (false, true, true) => "FeaturedLongSku",
        (false, false, false) => "LongSkuNonPayer",
        (false, false, true) => "FeaturedLongSkuNonPayer",
    };
}
