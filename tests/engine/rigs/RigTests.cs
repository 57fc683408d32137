/*
 * Checks that a rig script, parsed into RigData and hung in a TestWorld, poses its bones, runs its
 * clips and reports its events as worked out by hand. xUnit builds a new instance per test, so
 * world, rig and heard start fresh, and Dispose tears the world down. A test typically plays or
 * queues clips, advances the world by set seconds, then reads bone values or the strings that
 * callbacks wrote to heard. The expected numbers come from the keys in the script, so the two must
 * change together.
 */
using System.Text;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Engine.Rigs;

public sealed class RigTests : IDisposable
{
    /// <summary>
    /// Position keys add to the rest pose: arm rests at x 10 and Slide ends on 100, so it stops at
    /// 110. The number after a clip's name is its length in seconds; Still has none.
    /// </summary>
    private const string Script = """
        arm at=10,20 scale=2
          hand kit/coin size=50
        halo kit/glow hidden
        lamp*4 ring=100
        coins kit/coin emits=fountain life=9,9

        skin star
          hand kit/star size=80,40

        clip Slide 1
          arm x 0:0 end:100
        clip Turn 1
          arm rot 0:0 1:90
          halo show
        clip Rest 1
          after Slide
        clip Both 2
          with Slide
          arm scale 1.5
          arm pulse by=.5
          lamp* fadein for=1 each=.25
        clip Pay 1
          coins burst 0:1 .5:10 1:100
        clip Still
        """;

    private readonly TestWorld t = new();
    private readonly List<string> heard = [];
    private readonly Rig rig;

    public RigTests() => rig = t.World.Root.AddRig("Rig", Parse(Script));

    /// <summary>
    /// Looked up on every use, because a test may give the rig new data and with it another arm.
    /// </summary>
    private Node Arm => rig.Bone("arm");

    public void Dispose() => t.Dispose();

    [Fact]
    public void AFinishedClipHoldsUntilItIsReplacedAndThenWhatIsNotKeyedRests()
    {
        rig.Play("Turn");
        t.Advance(3);
        Assert.Equal((90, true), (Arm.Rotation, rig.Bone("halo").Active));

        rig.Play("Rest");

        // Rest keys nothing itself but follows Slide, so X takes Slide's end value at once (10 +
        // 100), while rotation and halo, which only Turn keys, fall back to rest.
        Assert.Equal((0, 110, false), (Arm.Rotation, Arm.X, rig.Bone("halo").Active));
    }

    [Fact]
    public void LinesAndTracksCombineAndCodeKeepsWhatIsNotKeyed()
    {
        Arm.Rotation = 33;

        rig.Play("Both").Freeze(1);
        rig.Play("Slide", track: 2).Freeze(.5f);
        t.Advance(1);

        // Both brings Slide along, which adds 100 at 1 s, and the Slide on track 2 adds 50 at 0.5
        // s: 10 + 100 + 50 = 160. Neither clip keys rotation, so the 33 set by code stays.
        Assert.Equal((160, 33), (Arm.X, Arm.Rotation));
        // Rest scale 2, times the keyed 1.5, times the pulse at its peak of 1 + 0.5, half way
        // through the two seconds.
        Assert.Equal(2 * 1.5f * 1.5f, Arm.Scale.X, .001f);
        // Each lamp begins its one-second fade 0.25 s after the one before, so lamp4 has had only
        // 0.25 s of it.
        Assert.Equal([1, .75f, .5f, .25f], Enumerable.Range(1, 4).Select(i => rig.Bone($"lamp{i}").Alpha));
        Assert.Equal(new Vector2(100, 0), rig.Bone("lamp2").Position);
    }

    [Fact]
    public void AQueuedClipWaitsForTheEndOrCountsItsDelayFromThePreviousStart()
    {
        Listen();
        rig.Play("Slide");
        // Without a delay, Turn starts when Slide ends, at 1 s. Both starts 0.5 s after Turn, at
        // 1.5 s, and so cuts it off before it completes; Rest starts 3 s after Both, at 4.5 s. The
        // checks fall at 1.3, 4.3 and 4.7 s.
        rig.Queue("Turn");
        rig.Queue("Both", delay: .5f);
        rig.Queue("Rest", delay: 3);

        t.Advance(1.3f);
        Assert.Equal(["start Slide", "complete Slide", "end Slide", "start Turn"], heard);
        t.Advance(3);
        Assert.Equal(["end Turn", "start Both", "complete Both"], heard[4..]);
        t.Advance(.4f);
        Assert.Equal("Rest", rig.Current()?.Name);
    }

    [Fact]
    public void PlayingFromACallbackDropsTheQueue()
    {
        rig.Play("Slide").OnComplete(() => rig.Loop("Turn"));
        var dropped = rig.Queue("Rest");
        Listen();

        t.Advance(3.5f);

        // The entry's own callback runs before the rig's listeners, so Slide has already ended and
        // Turn begun when Slide's completion reaches them. Turn then completes at 2 s and 3 s.
        Assert.Equal(["end Slide", "start Turn", "complete Slide", "complete Turn", "complete Turn"], heard);
        Assert.True(dropped.IsDone);
    }

    [Fact]
    public void ListenersMayLeaveWhileTheyAreCalled()
    {
        void Once(TrackEntry entry)
        {
            heard.Add($"rig {entry}");
            rig.Completed -= Once;
        }

        void Replaced(TrackEntry entry)
        {
            heard.Add($"end {entry}");
            rig.Ended -= Replaced;
        }

        rig.Completed += Once;
        rig.Ended += Replaced;
        var entry = rig.Loop("Slide");
        void Own()
        {
            heard.Add("own");
            entry.Completed -= Own;
        }

        entry.Completed += Own;
        // Slide completes at 1 s and again at 2 s, when both listeners have already left. In the
        // same way the later end of Turn goes unheard.
        t.Advance(2.5f);
        rig.Play("Turn");
        rig.Play("Rest");

        Assert.Equal(["own", "rig Slide", "end Slide"], heard);
    }

    [Fact]
    public void AClipQueuedOnAnIdleTrackStillReportsItsStart()
    {
        // OnStart is attached to what Queue returns, so a start raised inside Queue would be
        // missed. Still has no length, and looping it must give one completion, not one per frame.
        rig.Queue("Still", loop: true).OnStart(() => heard.Add("start")).OnComplete(() => heard.Add("complete"));

        t.Advance(1);

        Assert.Equal(["start", "complete"], heard);
    }

    [Fact]
    public void BackwardsAClipCompletesAtItsStartAndHiddenItWaits()
    {
        var entry = rig.Play("Slide").AtSpeed(-2);
        rig.Node.Active = false;
        // Time must not count while the node is hidden: at double speed half a second would be
        // enough to finish the clip.
        t.Advance(1);
        Assert.Equal((110, false), (Arm.X, entry.IsDone));

        rig.Node.Active = true;
        t.Advance(.6f);

        Assert.Equal((10, true), (Arm.X, entry.IsDone));
    }

    /// <summary>
    /// One round bursts 1 + 10 + 100 = 111. Looped for 2.3 s, that is two full rounds plus the
    /// burst that opens the third, whose next is due at 2.5 s. The count holds only while no
    /// particle has expired.
    /// </summary>
    [Theory]
    [InlineData(false, 111)]
    [InlineData(true, 2 * 111 + 1)]
    public void EachBurstFiresOnceARound(bool loop, int particles)
    {
        rig.Play("Pay", loop);

        t.Advance(2.3f);

        Assert.Equal(particles, rig.Bone("coins").Get<Particles>()!.Count);
    }

    [Fact]
    public void AnAlwaysClipRunsOnUnheardBeneathWhateverPlays()
    {
        rig.Data = Parse("arm\nclip Turning 1 always\n arm spin\nclip Still");
        Listen();

        // At 1.5 s the one-second spin is half way through its second round, hence -180. Its
        // completion at 1 s would be in heard if always clips were reported.
        t.Advance(1.5f);
        rig.Play("Still");

        Assert.Equal(-180, Arm.Rotation, 20f);
        Assert.Equal(["start Still"], heard);
    }

    [Fact]
    public void ClipsChangePicturesAndTextAndOnlyASkinBringsBackABoneThatIsOff()
    {
        rig.Data = Parse("""
            size 400,100
            bar kit/coin stretch slice=8 mask
              title text="BIG WIN" anchor=0,.5
            crown kit/crown off
            skin royal
              crown shown
            clip Win 1
              bar fill 0:0 1:1
              bar picture 0:kit/coin .5:kit/star
              title text "YOU WON"
              crown bob
            """);
        var (bar, title, crown) = (rig.Bone("bar").Get<Image>()!, rig.Bone("title").Get<Label>()!, rig.Bone("crown"));
        // M31 is -200 because the title is anchored to the left edge of a bar 400 wide, measured
        // from the bar's centre.
        Assert.Equal((new Vector2(400, 100), -200, "BIG WIN"), (bar.Node.Rect.Size, title.Node.LocalMatrix.M31, title.Text));

        rig.Play("Win").Freeze(.75f);
        // At 0.75 s the picture key at 0.5 has passed. Moving the crown with bob does not switch
        // it on; the skin below does.
        Assert.Equal((.75f, Art.Get("kit/star"), "YOU WON", false), (bar.FillAmount, bar.Sprite, title.Text, crown.Active));

        rig.Skin = "royal";
        rig.Clear();
        Assert.Equal((1, Art.Get("kit/coin"), "BIG WIN", true), (bar.FillAmount, bar.Sprite, title.Text, crown.Active));
    }

    [Fact]
    public void SkinsComeAndGo()
    {
        var hand = rig.Bone("hand");

        rig.Skin = "star";
        Assert.Equal((Art.Get("kit/star"), new Vector2(80, 40)), (hand.Get<Image>()!.Sprite, hand.Size));
        rig.Skin = null;
        Assert.Equal((Art.Get("kit/coin"), 50), (hand.Get<Image>()!.Sprite, hand.Size.X));
    }

    [Fact]
    public void NewDataOpensWithItsOwnClipAndKeepsWhatHangsOnItsBones()
    {
        var label = rig.Bone("hand").Child("Label");
        rig.Loop("Both");

        rig.Data = RigData.Parse("hand own\nclip Hi 1 autoplay\n hand y 5"u8, "a.rig", _ => Sprite.Solid);
        t.Step();

        // The old hand hung under arm, the new one sits at the top. The label moves over to it,
        // the old bones are gone, and Y is 5 because the autoplay clip ran without a Play.
        Assert.Equal((rig.Bone("hand"), 5), (label.Parent, label.Parent!.Y));
        Assert.True(label.ActiveInHierarchy);
        Assert.Single(rig.Node.Children);
    }

    [Fact]
    public void AMissingClipOrSkinIsAnErrorButTheFlowGoesOn()
    {
        t.ExpectError("has no clip 'Dance'");
        t.ExpectError("has no skin 'plaid'");

        rig.Skin = "plaid";
        // A clip that does not exist still completes, so code that waits for the callback is not
        // left hanging.
        rig.Play("Dance").OnComplete(() => heard.Add("complete"));
        t.Advance(.1f);

        Assert.Equal(["complete"], heard);
        Assert.Equal(2, t.Logs.Count(entry => entry.Kind == LogKind.Error));
    }

    [Theory]
    [InlineData("a kit/nothing", "a.rig:1: no picture \"kit/nothing\"")]
    [InlineData("a\n\n  b at=1,x", "a.rig:3: \"x\" is not a number")]
    [InlineData("a\na", "a.rig:2: there is already a bone \"a\"")]
    [InlineData("a\nclip C 1\n  b pop", "a.rig:3: no bone \"b\"")]
    [InlineData("a\nclip C 1\n  a dance", "a.rig:3: \"dance\" is neither a property nor a motion")]
    [InlineData("a\nclip C 1\n  a x 0:0 2:5", "a.rig:3: the key \"2:5\" is out of order or after the end")]
    [InlineData("a\nclip C 1\n  a burst 5", "a.rig:3: the bone \"a\" has no emitter")]
    public void AFaultNamesItsLine(string script, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Parse(script)).Message);

    [Fact]
    public void EveryShippedRigLoadsWithItsPictures()
    {
        var paths = Directory.GetFiles(AssetFolder.PathOf("rigs"), "*.rig", SearchOption.AllDirectories);

        // Assert.All passes on an empty list, so without this a wrong folder would go unnoticed.
        Assert.NotEmpty(paths);
        Assert.All(paths, path => RigData.Parse(File.ReadAllBytes(path), Path.GetFileName(path)));
    }

    private static RigData Parse(string script) => RigData.Parse(Encoding.UTF8.GetBytes(script), "a.rig");

    /// <summary>
    /// Only what is raised after this call is recorded, so where a test calls it decides whether
    /// the first clip's start is in the list.
    /// </summary>
    private void Listen()
    {
        rig.Started += entry => heard.Add($"start {entry}");
        rig.Completed += entry => heard.Add($"complete {entry}");
        rig.Ended += entry => heard.Add($"end {entry}");
    }
}
