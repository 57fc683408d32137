using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.App.Progression;

/// <summary>The shows move on by the clock as well as by their clips, and a clip that outlasts its time is cut off mid-pose.</summary>
public sealed class ClipTimingTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData("spin/joker", "LoyaltyWheelReaction", 4)] // the respin gives way to the diamond wheel's turn
    [InlineData("spin/wheel", "DiamondEnter", 4)]
    [InlineData("spin/joker", "PrizeDeliver1", 3.5)] // the board is called 3.5 s after a delivery began
    [InlineData("spin/joker", "LoyaltyWheelPrize1a", 3.5)]
    [InlineData("spin/tick", "ReturnBonusAward", 1)] // the joker's second delivery
    [InlineData("spin/title", "SignOn", 2)] // the curtain opens
    [InlineData("spin/totals", "TotalSetup", 3)] // the sign pops
    [InlineData("spin/totals", "SignPop", 4)] // the sign leaves
    [InlineData("xp/level-up", "LevelUpAll", 3)] // the two lines of the reward
    [InlineData("challenge/light", "RELOCK-RED-LOCK-LIGHT", 0.4)] // the next light relocks
    public void AClipIsOverWhenItsShowMovesOn(string rig, string clip, float seconds) =>
        Assert.InRange(RigData.Get(rig).FindClip(clip)!.Duration, 0.1f, seconds);

    // The settled lights jiggle the crank from its rest, 0.2 s into the spin after the last lock and 0.9 s in after two.
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.9)]
    public void TheVaultsCrankIsAtRestWhenALightChaseCutsItsSpin(double cut)
    {
        var door = t.World.Root.AddRig("Door", "challenge/door");
        door.Play("VAULTDOOR-CRANK-SPIN");
        t.Advance(cut);

        var offRest = Math.Abs(door.Bone("crank").Rotation % 360);
        Assert.True(Math.Min(offRest, 360 - offRest) < 5, $"The crank stands {offRest} degrees round.");
    }
}
