/*
 * Collects what a purchase gave, in the order added; each add returns the same object for
 * chaining, and repeated types stay separate entries rather than being summed.
 */
namespace Tarrow.Analytics;

/// <summary>What a purchase gave the player.</summary>
public sealed class RewardedItems
{
    public sealed record Item(string Type, long Amount, bool IsCurrency);

    public List<Item> Items { get; } = [];

    public RewardedItems AddCurrency(string type, long amount) => Add(new Item(type, amount, IsCurrency: true));

    public RewardedItems AddItem(string type, long amount) => Add(new Item(type, amount, IsCurrency: false));

    private RewardedItems Add(Item item)
    {
        Items.Add(item);
        return this;
    }
}
