/*
 * Gives a tier number its badge and gradient. The table must keep the order of TierNames, so that
 * 3 is Gold in both; a number outside 0 to 5 throws.
 */
namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>A tier's badge, and the light behind it.</summary>
public sealed record TierLook(string Badge, Gradient Light)
{
    private static readonly TierLook[] Looks =
    [
        new("store/tier-new", Tint.Green),
        new("store/tier-bronze", new(0xffc899, 0xb85c20, 0x3a1606)),
        new("store/tier-silver", new(0xf4f7ff, 0x7885a8, 0x1e2440)),
        new("store/tier-gold", Tint.Amber),
        new("store/tier-platinum", Tint.Violet),
        new("store/tier-diamond", Tint.Blue),
    ];

    public static TierLook Of(int tier) => Looks[tier];
}
