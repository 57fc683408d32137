/*
 * Shows the spins to come as balls that a Tumbler shakes in a drum, with a count on a badge. Fill
 * picks the look for the ball type, drops the balls one by one and sets the badge last. Refeed
 * takes one ball out of the drum, brings it to the exit and destroys it. Neither Refeed nor
 * EatBall changes BallCount, so after a fill the badge moves only when a caller sets it.
 */
using static Corvane.GridloVantry.Games.Gridlo.BaseGridloGame;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The drum that holds a ball for each spin to come, and the count beside it.</summary>
public sealed class Hopper
{
    private const float BallSize = 80;

    private static readonly Vector2 ballSPawnPoint = new(0, 100);

    /// <summary>
    /// Fill looks its type up here and throws for one that has no entry.
    /// </summary>
    private static readonly Dictionary<HopperBallType, (string Art, string? Skin, Color Count)> hopperBallTextures = new()
    {
        [HopperBallType.REGULAR] = ("gridlo/ball-regular", null, Color.White),
        [HopperBallType.FREE_SPIN] = ("gridlo/ball-free", "Free", Color.Hex(0xe6e764)),
        [HopperBallType.EXTRA_SPIN] = ("gridlo/ball-extra", "Extra", Color.Hex(0xafee28)),
    };

    private readonly Rig hopperSkeleton;
    private readonly Tumbler drum;
    private readonly Label ballCountText;

    public Hopper(Node parent)
    {
        hopperSkeleton = parent.AddRig("Hopper", "gridlo/hopper");
        // The radius is 80 * 0.47 = 37.6, a little under half the drawn size, so that resting
        // balls may overlap by up to 4.8 units and look packed.
        drum = hopperSkeleton.Bone("balls").Add(new Tumbler(drumRadius: 143, ballRadius: BallSize * 0.47f));
        var badge = hopperSkeleton.AddPlaque("Count", 88, 88, radius: 44, Theme.GoldTrim).At(118, -128);
        ballCountText = badge.AddLabel("Balls", "0", Styles.Heading.Sized(52)).At(0, 2);
    }

    public Node Node => hopperSkeleton.Node;

    /// <summary>The number on the badge, which catches up with the spins left when the board is reset.</summary>
    public int BallCount
    {
        get;
        set => (field, ballCountText.Text) = (value, $"{value}");
    }

    public IEnumerator Fill(int number, HopperBallType type)
    {
        var look = hopperBallTextures[type];
        hopperSkeleton.Skin = look.Skin;
        ballCountText.Style = ballCountText.Style.Colored(look.Count);
        if (type != HopperBallType.FREE_SPIN)
            GridloSounds.hopperFillBegin.Play();

        for (var i = 0; i < number; i++)
        {
            // Each ball starts one unit to the right of the last. Tumbler skips a pair at exactly
            // the same point, as it has no direction to push them in.
            drum.Drop(drum.AddImage("Ball", look.Art).Sized(BallSize).At(ballSPawnPoint + new Vector2(i, 0)).PopIn().Node);
            yield return Wait.Seconds(0.1);
        }

        BallCount = number;
    }

    public void EatBall() => hopperSkeleton.Play("HopperStep2");

    /// <summary>Feeds the next ball into the cup. It takes 2.6 seconds, which a spin's reels must not outlast.</summary>
    public IEnumerator Refeed()
    {
        // The waits add up to 1 + 0.5 + 0.1 + 1 = 2.6 seconds, so a change to one of them changes
        // the time that the reels have.
        yield return Wait.Seconds(1);
        var ballExitPoint = hopperSkeleton.Bone("exit").Position;
        // Null when the drum is empty. The clip, the sound and the waits still run, so the timing
        // stays the same.
        var ball = drum.TakeNearest(ballExitPoint);
        ball?.MoveTo(ballExitPoint, 0.5f).With(Ease.InOutQuad);
        // Turns the ball upright by the shorter way: from 500 degrees, 500 / 360 rounds to 1, so
        // it goes back to 360.
        ball?.RotateTo(360 * MathF.Round(ball.Rotation / 360), 0.5f);
        yield return Wait.Seconds(0.5);
        hopperSkeleton.Play("HopperStep1");
        GridloSounds.ballLoaded.Play();
        yield return Wait.Seconds(0.1);
        ball?.Destroy();
        yield return Wait.Seconds(1);
    }
}
