using System.Globalization;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>The sums of a package: its sale, its loyalty bonus and its boosters.</summary>
public static class PackageRules
{
    extension(StorePackages package)
    {
        public bool IsOnSale => package.Coins != package.CoinsBase;

        /// <summary>How much more than its base the package holds; 0 when it has no base to speak of.</summary>
        public long SalePercent => package.CoinsBase > 0 ? package.Coins * 100L / package.CoinsBase - 100 : 0;

        public StoreBooster? FirstBooster => package.boosters?.FirstOrDefault();

        public string BoosterNames =>
            package.boosters is { Count: > 0 } boosters ? string.Join(", ", boosters.Select(booster => booster?.name)) : "-";
    }

    extension(StoreInfo store)
    {
        public bool IsAllOnSale => store.Packages.TrueForAll(package => package.IsOnSale);
    }

    extension(IEnumerable<LoyaltyAPI.RewardValue> discounts)
    {
        /// <summary>The percentages listed for a package, or for all of them; what is not a number is skipped.</summary>
        public IEnumerable<decimal> Percents()
        {
            foreach (var discount in discounts)
            {
                if (decimal.TryParse(discount?.value, CultureInfo.InvariantCulture, out var percent))
                    yield return Math.Clamp(percent, 0, int.MaxValue);
            }
        }

        public IEnumerable<decimal> PercentsFor(string? packageId) =>
            discounts.Where(discount => discount?.title == packageId).Percents();
    }

    /// <summary>Exact, so that the amount promised is to the coin the amount that the server credits.</summary>
    public static long WithBonus(int coins, decimal percent) => (long)(coins * (100 + percent) / 100);
}
