using static Corvane.GridloVantry.Progression.Bonus.SecondaryBonusController;

namespace Corvane.GridloVantry.Progression.Bonus;

/// <summary>The wait for the next timed bonus, shared out over the button's four nodes.</summary>
/// <param name="bonusTime">Of a whole wait, as the server has shortened it.</param>
/// <param name="nextCollectTime">On the device's clock.</param>
public sealed record BonusWait(TimeSpan bonusTime, DateTime nextCollectTime)
{
    public const int Nodes = 4;

    /// <param name="headStart">How many nodes a perk and a booster have filled from the outset.</param>
    public States StateAt(DateTime now, int headStart)
    {
        var left = nextCollectTime - now;
        if (left <= TimeSpan.Zero)
            return States.ReadyToCollect;

        var waitingNodes = Nodes - headStart;
        var wholeNodesLeft = bonusTime > TimeSpan.Zero ? left * waitingNodes / bonusTime : waitingNodes;
        return States.FourthNode - (int)Math.Min(wholeNodesLeft, waitingNodes - 1);
    }
}
