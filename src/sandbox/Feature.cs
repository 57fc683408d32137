using System.Text.Json.Nodes;

namespace Corvane.Sandbox;

/// <summary>
/// One part of the server: its routes and what it does when something happens to a player. Hooks run inside the
/// transaction that caused them. Fields are for what a test may tune; what must last belongs in a document
/// (<see cref="Player.State{T}"/>, <see cref="Transaction.State{T}"/>).
/// </summary>
public abstract class Feature
{
    protected internal SandboxServer Sandbox { get; internal set; } = null!;

    public abstract void Map(Routes routes);

    public virtual void OnRoundPlayed(Player player, Round round) { }

    public virtual void OnLoyaltyPointsEarned(Player player, int points) { }

    /// <summary>
    /// For things that end by time. Runs every second and before every request, so keep it light. The clock may have
    /// jumped by days since the last call.
    /// </summary>
    public virtual void OnTick(Transaction transaction) { }

    /// <summary>Adds this feature's keys to the user record that "/me" answers with.</summary>
    public virtual void Describe(Player player, JsonObject record) { }
}
