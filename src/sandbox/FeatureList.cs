namespace Corvane.Sandbox;

/// <summary>Everything the sandbox serves, in the order in which hooks are called.</summary>
internal static class FeatureList
{
    public static Feature[] Create() =>
    [
        new Configuration.ConfigurationFeature(),
        new Accounts.SignInFeature(),
        new Accounts.ProfileFeature(),
        new Accounts.UserDataFeature(),
        new Levels.LevelsFeature(),
        new Bonus.TimedBonusFeature(),
        new Challenge.ChallengeFeature(),
        new News.NewsFeature(),
        new Catalogue.CatalogueFeature(),
        new Content.ContentFeature(),
        new Providers.TokensFeature(),
        new Providers.GamePagesFeature(),
        new Providers.RoundsFeature(),
        new Boards.BoardsFeature(),
        new Boards.PrizesFeature(),
        new Boards.EventsFeature(),
        new Store.StoreFeature(),
        new Piggy.PiggyFeature(),
        new Ads.AdRewardFeature(),
        new Loyalty.LoyaltyFeature(),
        new Spin.DailySpinFeature(),
        new Campaigns.CampaignsFeature(),
    ];
}
