/*
 * Picks a leaderboard page's art out of an event package by asset name, once, when the page is
 * built. AssetBundleManager passes in the page before, whose missing decorations limit what this
 * page may show.
 */
namespace Corvane.GridloVantry.Content;

/// <summary>The art of an event's leaderboard page. A decoration that one event lacks stays away for the later ones.</summary>
public sealed class LeaderboardPage(ContentPackage package, LeaderboardPage? previous)
{
    public RigData eventNavButton { get; } = package.Find<RigData>("NavEventButton_SkeletonData") ?? RigData.Empty;

    public Sprite? bg { get; } = package.Find<Sprite>("EventBacking");

    public Sprite? rankBg => bg;

    public Sprite? title { get; } = package.Find<Sprite>("EventLogo");

    public Sprite? rewardTable { get; } = package.Find<Sprite>("PrizeListBox");

    public Sprite? rewardTableGrey { get; } = package.Find<Sprite>("PrizeListBoxOff");

    public Sprite? gameTileMid { get; } = package.Find<Sprite>("GameTileBacking");

    /// <summary>
    /// A null carries over from page to page: if the first event has the decoration, the second
    /// lacks it and the third has it again, the third page still gets null.
    /// </summary>
    public Sprite? left { get; } = previous is { left: null } ? null : package.Find<Sprite>("DecorationLeft");

    public Sprite? right { get; } = previous is { right: null } ? null : package.Find<Sprite>("DecorationRight");

    public Sprite? leftT { get; } = previous is { leftT: null } ? null : package.Find<Sprite>("TitleVertical-L");

    public Sprite? rightT { get; } = previous is { rightT: null } ? null : package.Find<Sprite>("TitleVertical-R");
}
