/*
 * Sets up a test world, the publisher's plugin and the analytics front, and serves as the context
 * from which the front reads player, session, store and machine. A test changes these properties
 * and then calls ReportedBy to get the lines that one dispatch caused. The expected texts in
 * CatalogueTests repeat the values set here, so both must change together. Dispose must run, as
 * the constructor changes the current culture.
 */
using System.Globalization;
using Corvane.GridloVantry.Analytics;
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.GameHub;
using Tarrow.Plugins.Hollin;

namespace Vantry.Tests.App.Analytics;

/// <summary>The analytics front over the real providers and recorders, in an app whose state the test sets by hand.</summary>
internal sealed class AnalyticsFixture : IAnalyticsContext, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the culture from before
    /// the change.
    /// </summary>
    private readonly CultureInfo outerCulture = CultureInfo.CurrentCulture;

    public AnalyticsFixture(TestOptions? options = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        World = new TestWorld(options);
        new Node("Plugin").Add<HollinAnalyticsPlugin>().Init();
        Front = new VantryAnalyticsManager(new Config(), this);
    }

    public TestWorld World { get; }

    public VantryAnalyticsManager Front { get; }

    /// <summary>
    /// The balance is above the range of a 32-bit integer, so a narrowing on the way to a report
    /// would show.
    /// </summary>
    public GameService.UserAPI.UserInfo? User { get; set; } = new()
    {
        ID = "u1",
        Email = "ann@example.com",
        FirstName = "Ann",
        FbId = "fb1",
        CreateAt = "2030-03-12T00:00:00.000Z",
        Coins = 5_000_000_000,
        XpLevel = 7,
        NumOfSessions = 3,
        ConsDays = 2,
        CurrentCohorts = ["a", "b"],
        LoyaltyPoints = 40,
        TotalPurchase = 9,
        PiggyBankBalance = 600,
    };

    public string? SessionId { get; set; } = "s1";

    public GameService.LoyaltyAPI.LoyaltyResponse? Loyalty { get; set; } = new() { loyaltyTierName = "Gold" };

    public string? ActiveMachine { get; set; } = "";

    public GameService.StoreAPI.StoreInfo? Store { get; set; } =
        new() { StoreName = "main", OfferTemplate = new() { Name = "tpl" } };

    public int PiggyTier => 4;

    public string? PurchasingPiggyCohort { get; set; }

    public List<string> ReportedBy(Action<VantryAnalyticsManager> dispatch) => World.ReportedBy(() => dispatch(Front));

    public void Dispose()
    {
        CultureInfo.CurrentCulture = outerCulture;
        World.Dispose();
    }
}
