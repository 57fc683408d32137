/*
 * Fills the board when its node is switched on, and ticks today once the entry clip has ended. A
 * second later it hands control back to wheelAndJoker, which leads on to the last scene. The days
 * follow the calendar's page: on day 23 the cells show 21 to 40.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The board scene: the player's run of days, with a tick for today.</summary>
public sealed class NewDailySpinRewardBonus(
    ReturnBoardView view, ReturnCalendar calendar, NewDailySpinWheelAndJoker wheelAndJoker) : Component
{
    protected override void Start()
    {
        foreach (var (cell, bones) in view.dayBones.Index())
        {
            var day = calendar.FirstDay + cell;
            bones.Show(day, calendar.BonusOf(day), calendar.Today);
        }

        if (LobbyManager.Instance.rightBar.loyaltyEnabled)
        {
            // Coins of finished groups stay hidden. On day 12 today's cell is 11 and its group 2,
            // so the first two coins are skipped.
            foreach (var coin in view.loyaltyPoints.Skip(calendar.TodaysGroup))
            {
                coin.Node.Active = true;
                coin.Queue("LPCoinLoop", loop: true);
            }
        }

        StartRoutine(TickToday());
    }

    private IEnumerator TickToday()
    {
        yield return view.returnDailyBonusSkeleton.Play("BoardEnter");
        view.returnDailyBonusSkeleton.Loop("LightLoop");
        if (calendar.TodaysCell < 0)
            yield break;

        view.dayBones[calendar.TodaysCell].Tick("ReturnBonusAward");
        if (calendar.TodayEndsGroup)
            view.loyaltyPoints[calendar.TodaysGroup].Play("CoinsAwarded");
        AudioManager.Instance.PlaySound(AudioId.SFX_DS_SPIN_END);
        yield return Wait.Seconds(1);
        wheelAndJoker.OnCheckBoxComplete();
    }
}
