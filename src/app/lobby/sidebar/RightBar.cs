using Corvane.GridloVantry.Progression.Challenge;
using Corvane.GridloVantry.Progression.Leaderboards;
using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Store.Piggy;

namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>The bar on the right, which slides open on the piggy bank, the daily challenge, loyalty or the leaderboards.</summary>
public sealed class RightBar : Component
{
    /// <summary>Builds the bar along the right of <paramref name="parent"/>.</summary>
    public static RightBar Create(Node parent) => parent.Child(nameof(RightBar)).Stretch().Add<RightBar>(); // TODO

    public PiggyBankController piggyController { get; private set; } = null!;

    public DailyChallengeController dailyChallengeController { get; private set; } = null!;

    public LoyaltyController loyaltyController { get; private set; } = null!;

    public LeaderboardController leaderboardController { get; private set; } = null!;

    public bool isOpen { get; private set; }

    public bool loyaltyEnabled { get; private set; }

    public string loyaltyTierName { get; private set; } = "";

    public bool isLoyaltyInfoComplete { get; set; }

    public int secondaryBonusFlat { get; private set; }

    public int secondaryBonusMinusMinutes { get; private set; }

    public int wheelBonusSpins { get; private set; }

    public int wheelBonusCoins { get; private set; }

    public float bonusPurchasePercentage { get; private set; }

    public IReadOnlyList<LoyaltyAPI.RewardValue> discountSKUList { get; private set; } = [];

    public int lastSeenPiggyAmount { get; set; }

    public bool lastSeenEligibility { get; set; }

    public int piggyMinimumLevel { get; private set; }

    public bool isPiggyBoosterActive { get; private set; }

    public void OnLoyaltyInfoSuccess(WebRequestResult handle, LoyaltyAPI.LoyaltyResponse response) { } // TODO

    public void ButtonBGSelect() { } // TODO

    public void CloseBar() { } // TODO

    public void EnableRightBarButtons() { } // TODO

    public void DisableRightBarButtons() { } // TODO

    public void OnPiggyButtonPress() { } // TODO

    public void OnDailyChallengeButtonPressed() { } // TODO

    public void OnLoyaltyButtonPressed() { } // TODO

    public void OnLeaderboardButtonPressed() { } // TODO

    public void GetDailyChallengeForTimer() { } // TODO

    public void DCProgressForToolTipSuccess(WebRequestResult handle, DailyChallengeAPI.DailyChallengeProgressResponse response) { } // TODO

    public void SetDailyChallengeCompleteCount(int count, bool isReset) { } // TODO

    public void NotifierSequenceForDailyChallenge() { } // TODO

    public void PlayDcContribution() { } // TODO

    public void PlayerUnderLevel() { } // TODO

    public void SetCTAreadyForDaily() { } // TODO

    public void DisableDailyChallenge() { } // TODO

    public void GetPiggyDataToPopulate() { } // TODO

    public void GetPiggyDataToVerify() { } // TODO

    public void ResetLastSeenAmount() { } // TODO

    public void ResetLastTier() { } // TODO

    public void ResetPiggyMax() { } // TODO

    public void SetScrimImage() { } // TODO

    public void SetSolidCloseBackground() { } // TODO

    protected override void Awake() // TODO
    {
        Node Panel(string name) => Node.Child(name, active: false).Sized(LobbyLayout.PanelWidth, LobbyLayout.PanelHeight);
        piggyController = PiggyBankController.Create(Panel("PiggyPanel"));
        dailyChallengeController = DailyChallengeController.Create(Panel("ChallengePanel"));
        loyaltyController = LoyaltyController.Create(Panel("LoyaltyPanel"));
        leaderboardController = LeaderboardController.Create(Panel("LeaderboardPanel"));
    }

    public void ResetPiggy() { } // TODO
}
