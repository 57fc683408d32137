using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Store.Vip;

/// <summary>
/// The loyalty tiers as the store shows them. A tier is its index, and null for a player who has none of these.
/// </summary>
public static class VipTiers
{
    private static readonly (string Name, Tone Tone)[] Tiers =
    [
        ("Bronze", new(new(0xffc899, 0xd9803a, 0x96481a), Color.Hex(0x4d2108))),
        ("Silver", new(new(0xf4f7ff, 0xaab4cf, 0x6c7799), Color.Hex(0x2c3352))),
        ("Gold", Tone.Gold),
        ("Platinum", new(new(0xe6d4ff, 0xa57cf0, 0x6a3cc4), Color.Hex(0x2e1468))),
        ("Diamond", Tone.Blue),
    ];

    public static int Top => Tiers.Length - 1;

    public static int? IndexOf(string? name)
    {
        var index = Array.FindIndex(Tiers, tier => tier.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        return index < 0 ? null : index;
    }

    public static string SkinOf(int? tier) => tier is { } index ? Tiers[index].Name : "NewPlayer";

    public static Tone ToneOf(int? tier) => tier is { } index ? Tiers[index].Tone : Tone.Green;

    public static bool HasVIPStoreUnlocked() =>
        LobbyManager.Instance is { rightBar.loyaltyEnabled: true, loyaltyResponse.rewards: { } rewards }
        && rewards.Exists(reward => reward?.loyaltyReward == "loyalty_store");
}
