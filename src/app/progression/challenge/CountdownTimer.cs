/*
 * Writes the caption and the time left into the panel's view, driven by Update, until Stop is
 * called or the node is disabled.
 */
namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>The countdown over the vault. It runs only while the panel shows.</summary>
internal sealed class CountdownTimer(ChallengePanelView view, Action completed) : Component
{
    private readonly Countdown countdown = new(left => view.timerText.Text = Format.TimeLeft(left), completed);

    public void Run(string caption, DateTime utc)
    {
        // OnDisable has already passed for a hidden panel, so it would not stop a countdown begun
        // now.
        if (!Node.ActiveInHierarchy)
            return;

        view.challengeInText.Text = caption;
        countdown.RunUntil(utc);
    }

    public void Stop() => countdown.RunUntil(null);

    protected override void OnDisable() => Stop();

    protected override void Update() => countdown.Tick();
}
