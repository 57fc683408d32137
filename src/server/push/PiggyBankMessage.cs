/*
 * Holds the payload of the piggyBank push event, which SocketIoClient deserializes and raises
 * through OnPiggyBankEvent.
 */
namespace Tarrow.Thirdparty;

/// <summary>The piggy bank after a change.</summary>
public sealed class PiggyBankMessage : EventArgs
{
    public bool Eligible, Sale;
    public int MinimumLevel, MaximumCredits, PiggyBankBalance, TierRank, ContributionRate, ErrorCode;
    public string? Name, Cohort, Sku, ErrorMsg;
    public float Price;
}
