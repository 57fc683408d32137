namespace Corvane.Sandbox.Spin;

/// <summary>When a player may spin again.</summary>
public sealed class SpinRights
{
    /// <summary>The first day on which the daily wheel is on offer.</summary>
    public DateOnly NextDay { get; set; }

    /// <summary>Turns of the diamond wheel that are left from the last daily spin.</summary>
    public int BonusSpins { get; set; }
}
