/*
 * Shows and counts the free spins won but not yet played. A won spin flies in as a temporary ball,
 * and only its landing lights a slot and raises freeSpinsStacked, so the count lags the win by the
 * length of the flight. TakeAll then hands over the count and clears the rack for reuse.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The slots in which free spins wait until the spins before them are used up.</summary>
public sealed class FreeSpinRack
{
    private const int Slots = 3;
    private const float FlightSeconds = 0.75f;
    private const string freeSpinBallTemplate = "gridlo/ball-free", freeSpinAnimTemplate = "gridlo/free-spin";

    private readonly Image[] freeSpinTransforms;

    public FreeSpinRack(Node parent)
    {
        Node = parent.AddPlaque("FreeSpins", 316, 84, radius: 42);
        Node.AddLabel("Legend", "FREE\nSPINS", GridloStyles.Legend with { LineHeight = 1.05f }).At(-100, 0);
        // The slots sit at x = -18, 49 and 116, right of the legend. Their balls exist from the
        // start and are only shown or hidden.
        freeSpinTransforms =
        [
            .. from slot in Enumerable.Range(0, Slots)
               let well = Node.AddWell($"Slot{slot}", 62, 62, radius: 31).At(-18 + slot * 67, 0)
               select well.AddImage("Ball", freeSpinBallTemplate).Sized(64).Hidden(),
        ];
    }

    public Node Node { get; }

    public int freeSpinsStacked { get; private set; }

    /// <summary>Flies a ball from a reel to the next slot, swooping towards the height of <paramref name="dip"/>.</summary>
    public void AnimateAndHandleFreeSpin(Node reel, Node dip)
    {
        var ball = Node.AddImage("FlyingBall", freeSpinBallTemplate).Sized(96).Node;
        ball.AddSparkles(70, 70, perSecond: 30);
        // The flying ball is a child of the rack, so both ends are converted from world to rack
        // coordinates.
        var (from, to) = (Node.ToLocal(reel.WorldPosition), Node.ToLocal(NextSlot.WorldPosition));
        var bend = new Vector2(float.Lerp(from.X, to.X, 0.75f), Node.ToLocal(dip.WorldPosition).Y);
        ball.Position = from;
        // The two middle control points nearly coincide, so halfway along the ball is pulled three
        // quarters of the way towards the bend without reaching it.
        Tween.Value(ball, 0, 1, FlightSeconds, t => ball.At(Bezier(from, bend - new Vector2(2), bend, to, t)).Rotated(-720 * t))
            .With(Ease.InOutSine).Then(ball.Destroy).Then(Land);
        GridloSounds.freeSpinWhoosh.Play();
    }

    /// <summary>Empties the slots and returns how many spins they held.</summary>
    public int TakeAll()
    {
        var taken = freeSpinsStacked;
        freeSpinsStacked = 0;
        Array.ForEach(freeSpinTransforms, ball => ball.Hidden());
        return taken;
    }

    /// <summary>
    /// Past three spins the index stays at 2, the last slot, while the count goes on rising: a
    /// fourth spin lights nothing new, yet TakeAll returns 4.
    /// </summary>
    private Node NextSlot => freeSpinTransforms[Math.Min(freeSpinsStacked, Slots - 1)].Node;

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    private void Land()
    {
        // Looked up afresh, since another ball may have landed during the flight, and before the
        // count rises, which would move it on by one.
        var slot = NextSlot;
        slot.Active = true;
        freeSpinsStacked++;
        GridloSounds.freeSpinAdded.Play();
        var greeting = Node.AddRig("Greeting", freeSpinAnimTemplate);
        greeting.Node.WorldPosition = slot.WorldPosition;
        greeting.Play("FreeSpinsText").OnComplete(greeting.Node.Destroy);
    }
}
