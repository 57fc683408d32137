/*
 * Shows progress towards the next tier by scrubbing a frozen reveal clip: Value is the clip's time
 * as a share of its duration. Rest sets bar and text at once, while Fill and ChangeText are
 * routines that the caller has to run over several frames. They share wantedText, through which
 * Rest or a newer ChangeText ends a fade that is under way.
 */
namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The bar towards the next tier, and the text under it.</summary>
public sealed class TierProgressView
{
    private const float FillSeconds = 1, FadeStep = 0.1f;

    private static readonly object FadePause = Wait.Seconds(0.01);

    private readonly TrackEntry reveal;
    private readonly Label progressText;
    private string wantedText = "";

    public TierProgressView(Node parent)
    {
        progressBarSkeleton = parent.AddRig("Progress", "loyalty/progress").At(0, -150);
        reveal = progressBarSkeleton.Play("ProgressBarReveal").Freeze();
        progressText = parent.AddLabel("ProgressText", "", Styles.Amount.Sized(50)).Sized(520, 70).At(0, -230);
    }

    public Rig progressBarSkeleton { get; }

    public float Value { get => reveal.Time / reveal.Duration; set => reveal.Time = value * reveal.Duration; }

    public void Rest(float value, string text) => (Value, progressText.Faded(1).Text) = (value, wantedText = text);

    public IEnumerator Fill(float from, float to)
    {
        for (var elapsed = 0f; elapsed <= FillSeconds; elapsed += Clock.DeltaTime)
        {
            Value = float.Lerp(from, to, elapsed / FillSeconds);
            yield return null;
        }

        // The loop stops at the first frame past FillSeconds, so the last value it drew may fall
        // short of the target.
        Value = to;
    }

    /// <summary>Fades the old text out and the new one in. A later change takes over from one that is under way.</summary>
    public IEnumerator ChangeText(string text)
    {
        if (wantedText == text)
            yield break;

        wantedText = text;
        var label = progressText.Node;
        // The old text sinks to 0, is swapped there and climbs back to 1, in about ten steps each
        // way.
        while (wantedText == text && (progressText.Text != text || label.Alpha < 1))
        {
            label.Alpha = Math.Clamp(label.Alpha + (progressText.Text == text ? FadeStep : -FadeStep), 0, 1);
            if (label.Alpha == 0)
                progressText.Text = text;
            yield return FadePause;
        }
    }
}
