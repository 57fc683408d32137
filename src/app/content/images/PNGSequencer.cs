namespace Corvane.GridloVantry.Content.Images;

/// <summary>Plays pictures in a loop on its node's image, going on from where it was whenever it is enabled.</summary>
public sealed class PNGSequencer : Component
{
    private int currentFrame;

    public required IReadOnlyList<Sprite> frames { get; init; }

    public required int framesPerSecond { get; init; }

    protected override void OnEnable() => StartRoutine(PlaySequence());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator PlaySequence()
    {
        var image = Node.Get<Image>()!;
        var frameWait = Wait.Seconds(1.0 / Math.Max(1, framesPerSecond));
        while (frames.Count > 0)
        {
            currentFrame = (currentFrame + 1) % frames.Count;
            image.Sprite = frames[currentFrame];
            yield return frameWait;
        }
    }
}
