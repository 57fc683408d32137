/*
 * Buys coins through /purchase and checks which receipts move the balance. Purchase wraps a store
 * response in the request, and Amazon builds one whose token is the same each time, so repeated
 * calls within a test present the same receipt. Refusals arrive as an errorCode in a 200 answer,
 * since the bench's Post accepts no other status.
 */
using System.Text.Json.Nodes;

namespace Vantry.Tests.Sandbox;

public sealed class StoreTests : IDisposable
{
    private readonly SandboxBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void AReceiptPaysOnceWhoeverPresentsIt()
    {
        var other = bench.Server.Accounts.SignIn(deviceId: "other").PlayerId;
        var before = bench.Coins;

        // The buyer's repeat and the other player both get ok, yet only the first call adds 10,000
        // coins.
        foreach (var player in new[] { bench.Guest.PlayerId, bench.Guest.PlayerId, other })
            Assert.Equal("ok", (string?)Purchase(player, "coins-1", Amazon("coin_handful.99"))["message"]);

        Assert.Equal((before + 10_000, before), (bench.Coins, bench.Server.CoinsOf(other)));
        Assert.True((bool)bench.Me()["paying"]!);
    }

    [Fact]
    public void AReceiptThatDoesNotProveThePackagePaysNothing()
    {
        var before = bench.Coins;
        var unsigned = new { sku = "coin_handful.99", token = "t", receipt = "e30=", signature = "forged" };

        // The receipt is for the sku that pays out as coins-1, so it must not buy coins-6.
        Assert.NotNull(Purchase(bench.Guest.PlayerId, "coins-6", Amazon("coin_handful.99"))["errorCode"]);
        Assert.NotNull(Purchase(bench.Guest.PlayerId, "coins-1", unsigned)["errorCode"]);
        Assert.Equal(before, bench.Coins);
    }

    [Fact]
    public void ASaleThatEndsWhileThePlayerPaysIsHonoured()
    {
        var before = bench.Coins;
        Assert.True((bool)Regular()["sale"]!);
        // Taken while the sale is on; its id and sku must still earn the 15,000 coins once /offers
        // no longer shows the sale.
        var pack = Regular()["packages"]![0]!;
        bench.Time.Advance(TimeSpan.FromDays(2));
        Assert.False((bool)Regular()["sale"]!);

        Purchase(bench.Guest.PlayerId, (string)pack["id"]!, Amazon((string)pack["sku"]!));
        Assert.Equal(before + 15_000, bench.Coins);

        JsonNode Regular() => bench.Post("/offers", new { userId = bench.Guest.PlayerId, store = "Amz" })[0]!;
    }

    private static object Amazon(string sku) => new { sku, token = "receipt-1", amazonUserId = "buyer" };

    private JsonNode Purchase(string userId, string packageId, object storeResponse) =>
        bench.Post("/purchase", new { userId, packageId, storeResponse });
}
