namespace Corvane.Sandbox.Bonus;

/// <summary>A feature that makes the timed bonus larger or brings it round sooner.</summary>
public interface ITimedBonusPerks
{
    int ExtraCoins(Player player);

    int MinutesSooner(Player player);
}
