namespace Corvane.Sandbox.Store;

/// <summary>The store's own goods.</summary>
public sealed record Shelves(
    Pack[] Regular, Pack[] Loyalty, Pack[] Boosters, Shelves.Sale WeeklySale, Shelves.Offer PersistentSale)
{
    public static Shelves Stock { get; } = DataFiles.Json<Shelves>("store/shelves.json");

    public IEnumerable<Pack> OnSale => Regular.Select(pack => pack.OnSale(WeeklySale.Percent));

    public IEnumerable<Pack> All => [.. Regular, .. OnSale, .. Loyalty, .. Boosters, PersistentSale.Pack];

    /// <summary>Runs for the first hours of each of a player's weeks, so that a new player finds it on.</summary>
    public sealed record Sale(string Title, int Percent, int Hours);

    /// <param name="Title">Which of the app's headers it is shown under, counted from 1; likewise its template.</param>
    public sealed record Offer(int Title, int Template, int OriginalCents, Pack Pack);
}
