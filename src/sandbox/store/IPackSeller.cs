namespace Corvane.Sandbox.Store;

/// <summary>A feature that sells packs of its own. They are listed among the regular shop's hidden packages.</summary>
public interface IPackSeller
{
    /// <summary>All that it ever sells: a receipt may arrive long after the player was offered the pack.</summary>
    IEnumerable<Pack> Packs { get; }

    /// <summary>Hands over the goods. Called once for each receipt, in the transaction that records it.</summary>
    void Deliver(Player player, Pack pack);
}
