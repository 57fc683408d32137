namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The time left for today's challenge, which takes the place of the vault button's caption.</summary>
internal sealed class ChallengeCountdown(BarButton button) : Component
{
    private readonly Label dcTimerText = button.AddCaption("Timer", "");
    private DateTime? end;
    private long shownSeconds;

    public event Action? Completed;

    /// <summary>While false the time runs on unseen.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>Days are not shown.</summary>
    public static string Text(TimeSpan left) => $"{left.Hours:D2} : {left.Minutes:D2} : {left.Seconds:D2}";

    /// <summary>Replaces the running countdown with one to that universal time, or with none.</summary>
    public void RunUntil(DateTime? utc) => (end, shownSeconds, dcTimerText.Text) = (utc, -1, "");

    protected override void Update()
    {
        var left = end - Clock.UtcNow;
        if (left <= TimeSpan.Zero)
        {
            RunUntil(null);
            Completed?.Invoke();
        }
        else if (left is { } time && (long)time.TotalSeconds != shownSeconds)
        {
            (shownSeconds, dcTimerText.Text) = ((long)time.TotalSeconds, Text(time));
        }

        dcTimerText.Node.Active = IsVisible && end is not null;
        button.Caption.Node.Active = !dcTimerText.Node.Active;
    }
}
