/*
 * Answers the daily bonus request, choosing the wheel from the player's stored SpinRights. The
 * first request of a calendar day moves NextDay on and sets BonusSpins from the tier; later ones
 * use those up and are then refused. Both paths end in Spin, which draws a slice, credits the
 * wallet and builds the reply.
 */
using Corvane.Sandbox.Loyalty;

namespace Corvane.Sandbox.Spin;

/// <summary>Spins the daily wheel once a day, and on a second request the diamond wheel for a tier that has it.</summary>
public sealed class DailySpinFeature : Feature
{
    private static readonly Settings Wheels = DataFiles.Json<Settings>("spin/wheels.json");

    public override void Map(Routes routes) => routes.Post("/dailyBonus", (player, call) =>
    {
        if (call.Body.Text("type") != "daily")
            throw new Refusal("No such bonus");

        var (rights, today) = (player.State<SpinRights>(), call.Transaction.Today);
        // A new player's NextDay is the earliest date there is, so the first request passes.
        // Diamond turns left from an earlier day are overwritten, not added up.
        if (today >= rights.NextDay)
        {
            (rights.NextDay, rights.BonusSpins) = (today.AddDays(1), Tier.Of(player).WheelSpins);
            var day = player.Account.ConsecutiveDays;
            // Days past the end of the table keep its last bonus: with seven entries, day 9 reads
            // index 6.
            var returnBonus = Wheels.ReturnBonuses[Math.Clamp(day, 1, Wheels.ReturnBonuses.Length) - 1];
            return Spin(player, Wheels.Daily, returnBonus, day % 5 == 0 ? Wheels.LoyaltyPointsEveryFifthDay : 0);
        }

        if (rights.BonusSpins == 0)
            throw new Refusal("The daily bonus has been collected");

        rights.BonusSpins--;
        return Spin(player, Wheels.Diamond, returnBonus: 0, loyaltyReturnBonus: 0);
    });

    private static object Spin(Player player, int[] wheel, int returnBonus, int loyaltyReturnBonus)
    {
        var index = player.Transaction.Random.Next(wheel.Length);
        // Whole-number division drops the fraction: 25 at 10 percent extra gives 27. The return
        // bonus is added afterwards, so the tier does not raise it.
        var spinAmount = wheel[index] * (100 + Tier.Of(player).WheelPercent) / 100;
        var total = spinAmount + returnBonus;
        player.Wallet.Credit(total, "daily_bonus", loyaltyReturnBonus);
        return new
        {
            wheelSetup = wheel.Select((amt, place) => new { amt, n = place + 1 }),
            returnBonuses = new { _id = "return-bonuses", name = "Return bonuses", bonuses = Wheels.ReturnBonuses },
            spinSlice = index + 1,
            spinAmount,
            returnBonus,
            loyaltyReturnBonus,
            total,
        };
    }

    private sealed record Settings(int[] Daily, int[] Diamond, int[] ReturnBonuses, int LoyaltyPointsEveryFifthDay);
}
