/*
 * Checks the store's rules without running a store: verdicts on receipts, the merged catalogue,
 * pack offers, booster texts and cards, and the VIP bar. The tests build the server's data by
 * hand, pass it to one rule and compare the outcome. Local helpers such as Shop and Pack keep that
 * data down to the fields that matter to the rule.
 */
using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Boosters;
using Corvane.GridloVantry.Store.Packs;
using Corvane.GridloVantry.Store.Purchases;
using Corvane.GridloVantry.Store.Vip;
using Tarrow.GameHub;
using static Tarrow.GameHub.GameService.LoyaltyAPI;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Vantry.Tests.App.Store;

public sealed class StoreRulesTests
{
    private const string Piggy = "piggy_bank_bonus_contribution", Bonus = "secondary_bonus_minus_time", Xp = "xp_bonus_percent";

    /// <summary>
    /// Even an answer without a message is final. "OK" means no error and wins over the error code,
    /// a code alone gives an empty error, and an empty object gives "Unknown".
    /// </summary>
    [Theory]
    [InlineData("""{"message":"OK","errorCode":1}""", null, true)]
    [InlineData("""{"errorCode":1}""", "", true)]
    [InlineData("""{"message":"Later"}""", "Later", true)]
    [InlineData("{}", "Unknown", true)]
    public void AReadableAnswerIsFinal(string json, string? error, bool isFinal) =>
        Assert.Equal(new Verdict(error, isFinal), Verdict.OfAnswer(WireJson.Read<Dictionary<string, object?>>(json)));

    [Fact]
    public void OnlyARefusalOfTheReceiptItselfIsFinal()
    {
        int[] statuses = [0, 200, 400, 401, 403, 404, 408, 422, 429, 500, 503];
        // Status 0, 401, 404, 408, 429 and the 5xx codes say nothing about the receipt itself, so
        // they leave the purchase open.
        Assert.Equal([400, 403, 422], statuses.Where(status => Verdict.OfFailure(status, "").IsFinal));
        Assert.False(Verdict.OfAnswer(null).IsFinal);
    }

    [Fact]
    public void TheCatalogueKeepsWhatALaterAnswerLacks()
    {
        var catalogue = new Catalogue();
        // The null shop, the null package and the one without an id must be skipped without an
        // exception, and the unknown shop type is ignored.
        catalogue.File([Shop("boosters", "boost"), null, Shop("regular", "old"), Shop("loyalty", "vip"), Shop("odd", "odd")]);
        catalogue.File([Shop("regular", "new")]);

        // The second answer replaces the regular shop only. The order is regular, loyalty,
        // boosters, then hidden, whatever order the shops arrived in.
        Assert.Equal(["new", "vip", "boost", "hidden new"], catalogue.Products.Select(package => package.SKU));
        // The id of a package that has left the shop can still be looked up.
        Assert.Equal(("id old", null), (catalogue.PackageIdOf("old"), catalogue.PackageIdOf("odd")));
        Assert.Null(catalogue.FindRegular("vip"));

        static StoreInfo Shop(string type, string sku) => new()
        {
            StoreType = type,
            Packages = [new() { SKU = sku, PackageId = $"id {sku}" }, null!, new() { SKU = "no id" }],
            HiddenPackages = [new() { SKU = $"hidden {sku}", PackageId = "hidden" }],
        };
    }

    /// <summary>
    /// 1,500 coins over a base of 1,000 are a 50% sale, so the bonus of 25 is ignored. Without a
    /// sale the bonus is added: 10,000 becomes 12,500. Three billion no longer fits an int, hence
    /// the long. A base of 0 or a bonus that is no number gives no percent.
    /// </summary>
    [Theory]
    [InlineData(1_500, 1_000, "25", "POPULAR", 1_500, 50L, "FeaturedLongSku")]
    [InlineData(10_000, 10_000, "25", "new", 12_500, 25L, "LongSku")]
    [InlineData(60_000, 60_000, "5", null, 63_000, 5L, "LongSku")]
    [InlineData(2_000_000_000, 1_000_000_000, null, null, 2_000_000_000, 100L, "LongSku")]
    [InlineData(2_000_000_000, 2_000_000_000, "50", null, 3_000_000_000, 50L, "LongSku")]
    [InlineData(500, 0, null, "bestvalue", 500, null, "FeaturedLongSkuNonPayer")]
    [InlineData(500, 500, "lots", null, 500, null, "LongSkuNonPayer")]
    public void ASaleBeatsTheLoyaltyBonus(
        int coins, int coinsBase, string? bonus, string? label, long worth, long? percent, string skin)
    {
        // The bonus is matched by title against the package id; the 90 of "other" must not be
        // picked up.
        var offer = PackOffer.Of(
            new() { PackageId = "p", Coins = coins, CoinsBase = coinsBase, Label = label },
            [new() { title = "p", value = bonus }, new() { title = "other", value = "90" }]);
        Assert.Equal((worth, percent, skin), (offer.Coins, offer.Percent, offer.BackgroundSkin(isBox: false)));
    }

    /// <summary>
    /// Durations are in minutes: 2,880 make two days, and 2,000 are worded as one day, with the
    /// rest dropped.
    /// </summary>
    [Theory]
    [InlineData(Piggy, 50, 2_880, "50%", "50% Faster Piggy Bank Accrual For 2 Days")]
    [InlineData(Xp, 75, 2_000, "75%", "75% Bonus XP Points Gained For 1 Day")]
    [InlineData(Bonus, 30, 45, "30 Minutes", "Get Your Secondary Bonus 30 Minutes(s) Faster For 45m")]
    [InlineData(Bonus, 60, 120, "1 Hour", "Get Your Secondary Bonus 1 Hour(s) Faster For 2h")]
    [InlineData(Bonus, 90, 90, "2 Hours", "Get Your Secondary Bonus 1 Hour(s) Faster For 1h30m")]
    public void BoostersAreWorded(string type, int value, int duration, string strength, string sentence)
    {
        var booster = new StoreBooster { type = type, value = value, duration = duration };
        Assert.Equal((strength, sentence), (BoosterTexts.Strength(booster), BoosterTexts.GetBoostText(booster)));
    }

    [Fact]
    public void ACardTakesTheFirstTwoOfItsKindShorterFirst()
    {
        StorePackages[] packages = [Pack(Piggy, 4_320), Pack(Xp, 60), new(), Pack(Piggy, 1_440), Pack(Piggy, 60)];
        // Taking comes before sorting: the packs of 4,320 and 1,440 minutes are the first two and
        // get swapped, while the shorter third one is left out. The package without boosters is
        // passed over.
        Assert.Equal([packages[3], packages[0]], BoosterStoreController.PacksOf(BoosterKind.Piggy, packages));

        static StorePackages Pack(string type, int duration) => new() { boosters = [new() { type = type, duration = duration }] };
    }

    /// <summary>
    /// Gold at 1,500 lies halfway between 1,000 and 2,000, so the bar is at 0.5 with 500 to go. At
    /// 9,000 it stops at 1 and 0 instead of overshooting. An unknown standing counts as Green, and
    /// Diamond has no next tier and a full bar.
    /// </summary>
    [Theory]
    [InlineData(null, 25, 0, 0.25f, 75, 1)]
    [InlineData("Green", 25, 0, 0.25f, 75, 1)]
    [InlineData("Gold", 1_500, 3, 0.5f, 500, 4)]
    [InlineData("Gold", 9_000, 3, 1, 0, 4)]
    [InlineData("Bronze", 100, 1, 0, 0, 2)]
    [InlineData("Diamond", 5_000, null, 1, 0, 6)]
    public void AStandingStaysWithinItsBar(string? tier, int points, int? next, float progress, long toGo, int helpPage)
    {
        (string Name, int Points)[] rungs =
            [("Green", 0), ("Bronze", 100), ("Gold", 1_000), ("Platinum", 2_000), ("Diamond", 5_000)];
        var standing = VipStanding.Of(
            new() { loyaltyTierName = tier, points = points },
            [.. rungs.Select(rung => new LoyaltyTier { name = rung.Name, loyaltyPoints = rung.Points })]);
        Assert.Equal(
            (next, progress, toGo, helpPage), (standing.Next, standing.Progress, standing.PointsToGo, standing.HelpPage));
    }
}
