namespace Corvane.Sandbox.Levels;

/// <summary>Tells the app what a level pays. Every value is a text on the wire, numbers included.</summary>
public sealed class LevelsFeature : Feature
{
    public override void Map(Routes routes) => routes.OpenGet("/getLevelInfo", call =>
    {
        var rank = call.QueryInt("rank");
        var level = rank is >= 1 and <= LevelTable.Top
            ? LevelTable.Of(rank)
            : throw Refusal.NotFound("No such level");

        return new
        {
            _id = $"level-{rank}",
            rank = $"{rank}",
            title = $"Level {rank}",
            minXp = $"{level.MinXp}",
            levelUpCoins = $"{level.Coins}",
            levelUpLoyaltyPoints = $"{level.LoyaltyPoints}",
            isDeleted = "false",
        };
    });
}
