/*
 * Steps a small rig in a test world to check that Rotator turns its node and that Init plays clips
 * by name.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Development.MCM;

namespace Vantry.Tests.Tools;

public sealed class TestSceneTests
{
    [Fact]
    public void ATestRigTurnsAndPlaysOnlyClipsThatItHas()
    {
        using var t = new TestWorld();
        var rig = t.Root.AddRig("Rig", RigData.Parse("lid\nclip default 1\n  lid x 10\nclip open 1\n  lid x 20"u8, "test.rig"));
        var init = rig.Node.Add(new Init(rig));
        rig.Node.Add<Rotator>();
        t.Advance(2);
        Assert.Equal(-10, rig.Node.Rotation, 0.1f);

        // The absent clip comes first, while default still holds the lid at 10; an unknown name
        // must leave it there. A new name takes effect at the next step.
        foreach (var (clip, x) in new[] { ("absent", 10), ("open", 20) })
        {
            init.AnimName = clip;
            t.Step();
            Assert.Equal(x, rig.Bone("lid").X);
        }
    }
}
