using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Session;

/// <summary>Fetches the player's record, measures the server's clock by it, and fetches again when a booster ends.</summary>
internal sealed class UserRecord(App app) : Component
{
    private Routine? boostersDurationRoutine;

    public TimeSpan TimeDifference { get; private set; }

    public void Fetch(Action? onSuccess, Action<string>? onFail)
    {
        var hash = app.AuthHash;
        app.GameService.User.Me(hash, (_, reply) => Answer(reply?.User, reply?.Msg), (_, error) => Answer(null, error));

        void Answer(UserAPI.UserInfo? user, string? error)
        {
            // Someone has signed in meanwhile, and this may be the former player's record.
            if (hash != app.AuthHash)
            {
                Fetch(onSuccess, onFail);
            }
            else if (user is null)
            {
                error ??= "The server sent no user record.";
                VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("me", false, error);
                onFail?.Invoke(error);
            }
            else if (Taken(() => Adopt(user), onFail))
            {
                onSuccess?.Invoke();
            }
        }
    }

    protected override void Awake() => this.Listen<BoosterExpiredEvent>(() => Fetch(null, null));

    private void Adopt(UserAPI.UserInfo user)
    {
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("me", true, "");
        app.UserInfo = user;
        TimeDifference = ServerDates.ParseTimeNow(user.TimeNow) - Clock.UtcNow ?? TimeDifference;
        LobbyManager.Instance?.rightBar.GetPiggyDataToVerify();
        EventDispatcher.TriggerEvent(new UserProfileChangedEvent());

        boostersDurationRoutine?.Stop();
        var timesLeft = user.Boosters?.Select(booster => app.TimeUntil(booster?.endTime));
        if (timesLeft?.Where(left => left > TimeSpan.Zero).Min() is { } shortest)
            boostersDurationRoutine = StartRoutine(AnnounceExpiry(shortest));
    }

    /// <summary>
    /// Takes an answer in; what throws meanwhile (a listener, say) goes to the caller's failure action, since a caller that
    /// waits for the answer, as a sign-in does, would otherwise wait for ever.
    /// </summary>
    public static bool Taken(Action takeIn, Action<string>? onFail)
    {
        try
        {
            takeIn();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            onFail?.Invoke(exception.Message);
            return false;
        }
    }

    private static IEnumerator AnnounceExpiry(TimeSpan left)
    {
        // The extra second makes sure that the server, too, counts the booster as over.
        yield return Wait.RealSeconds(left.TotalSeconds + 1);
        EventDispatcher.TriggerEvent(new BoosterExpiredEvent());
    }
}
