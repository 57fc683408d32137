namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The time left for today's challenge, which takes the place of the vault button's caption.</summary>
internal sealed class ChallengeCountdown : Component
{
    private readonly Label caption, dcTimerText;
    private readonly Countdown countdown;

    public ChallengeCountdown(BarButton button, Action completed)
    {
        (caption, dcTimerText) = (button.Caption, button.AddCaption("Timer", ""));
        countdown = new(left => dcTimerText.Text = Format.TimeLeft(left), completed);
    }

    /// <summary>While false the time runs on unseen.</summary>
    public bool IsVisible { get; set; } = true;

    /// <inheritdoc cref="Countdown.RunUntil"/>
    public void RunUntil(DateTime? utc) => countdown.RunUntil(utc);

    protected override void Update()
    {
        countdown.Tick();
        dcTimerText.Node.Active = IsVisible && countdown.IsRunning;
        caption.Node.Active = !dcTimerText.Node.Active;
    }
}
