/*
 * Answers the app's store calls for the shops, the persistent offer and purchases. Map binds the
 * routes, and each handler finds its player through CustomerOf. Offers asks SaleEnd which version
 * of the regular packs goes on the shelf. Purchase reads the receipt, matches it to a pack, marks
 * its token as spent and hands over the goods, itself or through the feature that sells the pack.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Corvane.Sandbox.Store;

/// <summary>The shops, their sale, and the crediting of each receipt exactly once.</summary>
public sealed class StoreFeature : Feature
{
    private static readonly Shelves Stock = Shelves.Stock;
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>Raised with a receipt's token and the player who got its goods, whenever they are handed over.</summary>
    public event Action<string, string>? Credited;

    public bool HasWeeklySale { get; set; } = true;

    /// <summary>"hightolow" or "lowtohigh": the order in which the app shows the regular packs.</summary>
    public string Template { get; set; } = "lowtohigh";

    private IEnumerable<IPackSeller> Sellers => Sandbox.Features.OfType<IPackSeller>();

    public override void Map(Routes routes)
    {
        routes.OpenPost("/offers", call => Offers(CustomerOf(call), call.Body.Text("store")));
        routes.OpenPost("/offers/persistentSale", call =>
        {
            // Asked for like the offers, though the sale is the same for every customer of every store.
            _ = CustomerOf(call);
            _ = call.Body.Text("store");
            return PersistentSale(Stock.PersistentSale);
        });
        routes.OpenPost("/purchase", Purchase);
    }

    public override void Describe(Player player, JsonObject record)
    {
        var customer = player.State<Customer>();
        record["paying"] = customer.CentsSpent > 0;
        // Rounds cents to whole units, halves up: 149 gives 199 / 100 = 1, and 150 gives 200 / 100
        // = 2.
        record["totalPurchase"] = (customer.CentsSpent + 50) / 100;
    }

    /// <summary>Starts a sale for everyone, and tells them.</summary>
    public void StartSale(TimeSpan length) => Sandbox.Transact(transaction =>
    {
        // Replaces any earlier end, so a short sale started during a longer flash sale cuts that
        // one short.
        transaction.State<FlashSale>().End = transaction.Now + length;
        transaction.Broadcast("saleStarted");
    });

    private static Player CustomerOf(Call call) => call.Transaction.Player(call.Body.Text("userId"));

    /// <summary>
    /// Sends prices as numbers, 499 cents as 4.99, whereas Listed sends them as text with two
    /// decimals.
    /// </summary>
    private static object PersistentSale(Shelves.Offer offer) => new
    {
        offer.Pack.Id,
        offer.Pack.Name,
        offer.Title,
        offer.Template,
        originalPrice = offer.OriginalCents / 100m,
        price = offer.Pack.Cents / 100m,
        offer.Pack.Coins,
        packageName = offer.Pack.Name,
        offer.Pack.Sku,
    };

    private static IEnumerable<object> Listed(IEnumerable<Pack> packs) => packs.Select(pack => new
    {
        pack.Id,
        pack.Name,
        pack.Sku,
        price = (pack.Cents / 100m).ToString("0.00", CultureInfo.InvariantCulture),
        pack.Label,
        coins = pack.CoinsWith(bonusPercent: 0),
        coinsBase = pack.Coins,
        bonusLoyaltyPoints = pack.LoyaltyPoints,
        pack.Boosters,
    });

    private object[] Offers(Player player, string store)
    {
        var saleEnd = SaleEnd(player);
        // During a sale the marked-down packs take the shelf and the full-priced ones are hidden;
        // otherwise it is the reverse.
        var (shelf, offShelf) = saleEnd is null ? (Stock.Regular, Stock.OnSale) : (Stock.OnSale, Stock.Regular.AsEnumerable());

        // What is off the shelf stays listed, for the app can only send a receipt whose product it knows.
        var hidden = Sellers.SelectMany(seller => seller.Packs).Prepend(Stock.PersistentSale.Pack).Concat(offShelf);
        return
        [
            Shop("regular", Template, Listed(shelf), Listed(hidden), saleEnd),
            Shop("loyalty", "lowtohigh", Listed(Stock.Loyalty), []),
            Shop("booster", "default", Listed(Stock.Boosters), []),
        ];

        object Shop(
            string type, string template, IEnumerable<object> packages, IEnumerable<object> hiddenPackages,
            DateTimeOffset? saleEndDate = null) => new
            {
                _id = type,
                name = $"{type}_store",
                store,
                type,
                active = true,
                sale = saleEndDate is not null,
                saleTitle = saleEndDate is null ? null : Stock.WeeklySale.Title,
                saleEndDate,
                offerTemplate = new { _id = template, name = template },
                packages,
                hiddenPackages,
            };
    }

    /// <summary>
    /// Gives the later of the flash and weekly ends, or null once that has passed. Weeks count from
    /// the account's creation: 15 days in, Floor(15 / 7) = 2 starts the week at day 14, so a sale
    /// of 48 hours would end on day 16; on day 17 that end is already past.
    /// </summary>
    private DateTimeOffset? SaleEnd(Player player)
    {
        var born = player.Account.CreatedAt;
        var weekly = born + Week * Math.Floor((player.Now - born) / Week) + TimeSpan.FromHours(Stock.WeeklySale.Hours);
        // A sale switched off or not yet started counts as the default date in year 1, which loses
        // to any real end.
        var end = new[] { player.Transaction.State<FlashSale>().End, HasWeeklySale ? weekly : default }.Max();
        return end > player.Now ? end : null;
    }

    private object Purchase(Call call)
    {
        var player = CustomerOf(call);
        if (Receipt.Read(call.Body.Object("storeResponse")) is not { } receipt)
            return new { errorCode = 41, message = "The receipt could not be verified." };

        // Shared by all players, so that a receipt pays once whoever presents it.
        var entry = call.Transaction.State<SpentReceipt>(receipt.Token);
        // A token already spent skips to the ok reply, so repeating a purchase credits nothing
        // more and reports no error.
        if (entry.PlayerId is null)
        {
            var packId = call.Body.Text("packageId");
            var seller = Sellers.FirstOrDefault(candidate => candidate.Packs.Any(IsPaidFor));
            // The store's own goods are searched only when no seller has the pack. They include
            // full-priced and sale versions alike, so a receipt from a sale still counts after its
            // end. A mismatch returns before the token is marked, which leaves it usable with the
            // right packageId.
            if ((seller?.Packs ?? Stock.All).FirstOrDefault(IsPaidFor) is not { } pack)
                return new { errorCode = 42, message = "The receipt is not for this package." };

            entry.PlayerId = player.Id;
            player.State<Customer>().CentsSpent += pack.Cents;
            if (seller is null)
                Deliver(player, pack);
            else
                seller.Deliver(player, pack);
            Credited?.Invoke(receipt.Token, player.Id);

            bool IsPaidFor(Pack candidate) => candidate.Id == packId && candidate.Sku == receipt.Sku;
        }

        return new { message = "ok" };
    }

    private void Deliver(Player player, Pack pack)
    {
        // Bonuses add up rather than compound: 20 and 30 make 50 percent. Loyalty points are
        // credited without them.
        var percent = Sandbox.Features.OfType<IPurchaseBonus>().Sum(bonus => bonus.BonusPercent(player, pack.Id));

        foreach (var booster in pack.Boosters)
            player.Boosters.Grant(booster);
        player.Wallet.Credit(pack.CoinsWith(percent), "purchase", pack.LoyaltyPoints);
    }

    private sealed class Customer
    {
        public long CentsSpent { get; set; }
    }

    private sealed class FlashSale
    {
        public DateTimeOffset End { get; set; }
    }

    /// <summary>
    /// Kept under the receipt's token; a null PlayerId means the goods have not been handed over.
    /// </summary>
    private sealed class SpentReceipt
    {
        public string? PlayerId { get; set; }
    }
}
