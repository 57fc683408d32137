namespace Corvane.Sandbox.Store;

/// <summary>Something that the store sells.</summary>
public sealed record Pack(string Id, string Name, int Cents, int Coins = 0, int LoyaltyPoints = 0)
{
    public string? Label { get; init; }

    public Booster[] Boosters { get; init; } = [];

    /// <summary>Such as "coin_sack.999": the desktop's app store reads a product's title and price off its SKU.</summary>
    public string Sku => $"{(SalePercent > 0 ? "sale." : "")}{Name.ToLowerInvariant().Replace(' ', '_')}.{Cents}";

    public int SalePercent { get; private init; }

    /// <summary>A product of its own, so that a receipt says which amount was paid for, however late it arrives.</summary>
    public Pack OnSale(int percent) => this with { Id = $"{Id}-sale", SalePercent = percent };

    public int CoinsWith(int bonusPercent) => (int)(Coins * (100L + SalePercent + bonusPercent) / 100);
}
