namespace Corvane.GridloVantry.Store;

/// <summary>Follows one kind of booster through the user records as they arrive.</summary>
public sealed class BoosterWatch(BoosterKind kind)
{
    private string? userId;

    public bool IsActive { get; private set; }

    /// <summary>Takes in a record. Another player's booster counts as a new one.</summary>
    public bool HasJustStarted(UserAPI.UserInfo? user)
    {
        var wasActive = IsActive && user?.ID == userId;
        userId = user?.ID;
        IsActive = user?.Boosters?.Exists(IsRunning) ?? false;
        return IsActive && !wasActive;
    }

    private bool IsRunning(UserAPI.UserInfoBooster? held) =>
        held is { booster: { active: true } booster } && booster.type == kind.Type && App.IsBoosterActuallyActive(held);
}
