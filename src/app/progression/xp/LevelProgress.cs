namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>Where a player stands within a level. A copy, because balance messages rewrite the user record in place.</summary>
public sealed record LevelProgress(int Level, long Xp, long Start, long End)
{
    /// <summary>From 0 to 1. A level without width counts as complete.</summary>
    public float Fraction => End > Start ? Math.Clamp((float)(Xp - Start) / (End - Start), 0, 1) : 1;

    public long Missing => End - Xp;

    public static LevelProgress Of(UserAPI.UserInfo user) => new(user.XpLevel, user.Xp, user.XpLevelStart, user.XpLevelEnd);
}
