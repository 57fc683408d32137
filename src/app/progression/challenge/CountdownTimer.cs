using Corvane.GridloVantry.Lobby.SideBar.Features;
using Corvane.GridloVantry.Progression.Challenge.Views;

namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>The countdown over the vault. It runs only while the panel shows.</summary>
internal sealed class CountdownTimer(ChallengePanelView view, Action completed) : Component
{
    private DateTime? target;
    private long shownSeconds;

    public void Run(string caption, DateTime utc)
    {
        if (Node.ActiveInHierarchy)
            (view.challengeInText.Text, target, shownSeconds) = (caption, utc, -1);
    }

    public void Stop() => target = null;

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (target - Clock.UtcNow is not { } left)
            return;

        if (left <= TimeSpan.Zero)
        {
            Stop();
            completed();
        }
        else if ((long)left.TotalSeconds != shownSeconds)
        {
            (shownSeconds, view.timerText.Text) = ((long)left.TotalSeconds, ChallengeCountdown.Text(left));
        }
    }
}
