namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>Offers the daily spin.</summary>
public sealed class DailySpinManager : SingletonComponent<DailySpinManager>
{
    public static DailySpinManager getInstance() => Instance;

    public IEnumerator AttemptToShowDailySpinDialog() { yield break; } // TODO

    [Event(VantryEventType.DAILY_SPIN_COMPLETE)]
    public sealed class DailySpinCompleteEvent : BaseEvent; // TODO

    [Event(VantryEventType.DAILY_SPIN_TRIGGERED)]
    public sealed class DailySpinTriggered : BaseEvent;
}
