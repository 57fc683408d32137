using System.Globalization;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>Counts the new day for a player who stays in the app over the daily reset.</summary>
public static class ConsecutiveDayPoll
{
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(10);
    private static readonly object NextLook = Wait.Seconds(Window.TotalSeconds), PastTheWindow = Wait.Seconds(15);

    public static bool IsResetWindow(TimeSpan timeOfDay, TimeSpan reset) => timeOfDay >= reset && timeOfDay <= reset + Window;

    internal static IEnumerator Run(Action offerDailySpin)
    {
        var app = App.Instance;
        if (!TimeOnly.TryParse(app.GVConfig?.cache.ConsDayResetLocaltime, CultureInfo.InvariantCulture, out var reset))
            yield break;
        while (true)
        {
            var isDue = IsResetWindow(Clock.Now.TimeOfDay, reset.ToTimeSpan());
            if (isDue)
                app.UpdateConsDays(OnNewDay, null);
            yield return isDue ? PastTheWindow : NextLook;
        }

        // The spin's board reads the day of the run from the user record, which still has yesterday's.
        void OnNewDay() => app.FetchMe(Offer, _ => Offer());

        void Offer()
        {
            if (app.UserInfo?.XpLevel > 1)
                offerDailySpin();
        }
    }
}
