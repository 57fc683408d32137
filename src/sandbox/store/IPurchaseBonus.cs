namespace Corvane.Sandbox.Store;

/// <summary>A feature that adds coins to packs which are not on sale.</summary>
public interface IPurchaseBonus
{
    int BonusPercent(Player player, string packId);
}
