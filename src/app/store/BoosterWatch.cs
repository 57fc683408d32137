namespace Corvane.GridloVantry.Store;

/// <summary>Follows one kind of booster through the user records as they arrive.</summary>
public sealed class BoosterWatch(BoosterKind kind)
{
    private string? userId;

    public bool isBoosterActive { get; private set; }

    /// <summary>Takes in a record. Another player's booster counts as a new one.</summary>
    public bool HasJustStarted(UserAPI.UserInfo? user)
    {
        var wasActive = isBoosterActive && user?.ID == userId;
        userId = user?.ID;
        isBoosterActive = user?.Boosters?.Exists(IsRunning) ?? false;
        return isBoosterActive && !wasActive;
    }

    private bool IsRunning(UserAPI.UserInfoBooster? held) =>
        held is { booster: { active: true } booster } && booster.type == kind.Type && App.IsBoosterActuallyActive(held);
}
