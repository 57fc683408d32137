namespace Corvane.Sandbox.Store;

/// <summary>Something that the store sells.</summary>
public sealed record Pack(string Id, string Name, int Cents, int Coins = 0, int LoyaltyPoints = 0)
{
    public string? Label { get; init; }

    public Booster[] Boosters { get; init; } = [];

    /// <summary>Such as "coin_sack.999": the desktop's app store reads a product's title and price off its SKU.</summary>
    public string Sku => $"{Name.ToLowerInvariant().Replace(' ', '_')}.{Cents}";
}
