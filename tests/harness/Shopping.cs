/*
 * Extends TestApp with the steps of a purchase and with control over the loyalty answers.
 * AnswerLoyalty plants canned JSON in the sandbox, so it must run before the app asks for it. The
 * usual order is then OpenStore, Pay and CollectPurchase.
 */
using System.Text.Json;
using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Dialog;
using Corvane.Sandbox.Store;

namespace Corvane.GridloVantry.Harness;

/// <summary>Visits to the store.</summary>
public static class Shopping
{
    private static readonly (string Name, int Points)[] Ladder =
        [("Bronze", 100), ("Silver", 400), ("Gold", 1_000), ("Platinum", 2_000), ("Diamond", 5_000)];

    extension(TestApp app)
    {
        /// <summary>
        /// Fixes what the server says of the player's loyalty, on a ladder of 100, 400, 1,000, 2,000 and 5,000 points.
        /// </summary>
        public void AnswerLoyalty(string? tier, int points, int bonusPercent = 0, bool hasVipStore = false)
        {
            // Each regular pack gets the same percentage, written as a string: 20 becomes "20".
            var bonuses = Shelves.Stock.Regular.Select(pack => new { title = pack.Id, value = $"{bonusPercent}" }).ToArray();
            // A reward is listed only if its flag holds, so a bonus of 0 leaves out
            // purchase_bonus_coins. Both rewards carry the same list of bonuses.
            var rewards = new[] { ("purchase_bonus_coins", bonusPercent > 0), ("loyalty_store", hasVipStore) }
                .Where(reward => reward.Item2).Select(reward => new { loyaltyReward = reward.Item1, rewardValue = bonuses });
            var ladder =
                Ladder.Select(rung => new { id = rung.Name, name = rung.Name, loyaltyPoints = rung.Points, active = true });

            // Tier and points are sent as given and not checked against the ladder: "Gold" with 50
            // points goes out just so.
            var status = new { loyaltyActive = true, points, loyaltyTierName = tier, rewards };
            app.Sandbox.Faults.Answer("/loyalty/loyaltyInfo", JsonSerializer.Serialize(status), int.MaxValue);
            app.Sandbox.Faults.Answer("/loyalty/tiers", JsonSerializer.Serialize(ladder), int.MaxValue);
        }

        public void OpenStore(int tab = StoreDialogData.DEFAULT_TAB)
        {
            app.MakeCurrent();
            // The store is opened only after the purchase manager reports that it is initialized.
            app.WaitFor(() => PurchaseManager.Instance.purchaseManagerInitialized);
            StoreManager.Instance.OpenStore(new StoreDialogData { openTab = tab });
            app.WaitFor<RevisedStoreManager>();
        }

        /// <summary>Presses a buy button, and then Buy on the app store's sheet.</summary>
        public void Pay(string button)
        {
            app.Press(button);
            app.Press("PurchaseSheet/Buy");
        }

        /// <summary>Collects a purchase and waits for its confirmation to close.</summary>
        public void CollectPurchase()
        {
            app.Press("PURCHASE_CONFIRM/Collect");
            // Returning only when the dialog has gone keeps the next step from meeting it.
            app.WaitUntilGone("PURCHASE_CONFIRM");
        }
    }
}
