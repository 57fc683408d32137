using static Corvane.GridloVantry.Lobby.SideBar.BoosterType;

namespace Corvane.GridloVantry.Store;

/// <summary>One of the timed perks that the store sells.</summary>
/// <param name="Type">The server's name for it.</param>
/// <param name="animationPrefix">What its clips in the booster icon's rig begin with.</param>
public sealed record BoosterKind(string Type, string animationPrefix)
{
    public static readonly BoosterKind Piggy = new(nameof(piggy_bank_bonus_contribution), "Pig");
    public static readonly BoosterKind TimedBonus = new(nameof(secondary_bonus_minus_time), "Bonus");
    public static readonly BoosterKind Xp = new(nameof(xp_bonus_percent), "XP");

    public static IReadOnlyList<BoosterKind> All { get; } = [Piggy, TimedBonus, Xp];

    public string Icon => $"{animationPrefix}Icon";

    public static BoosterKind? Of(StoreAPI.StoreBooster? booster) => All.FirstOrDefault(kind => kind.Type == booster?.type);

    public string IconClip(bool isActive) => Icon + (isActive ? "Active" : "Inactive");
}
