namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>Marks the piggy button while a booster makes the piggy bank fill faster.</summary>
internal sealed class PiggyBooster(BarButton button)
{
    private readonly Rig boosterActiveAnim = button.AddEffect("BoosterCover", "bars/booster");
    private readonly Rig boosterIndicator = button.AddEffect("BoosterIndicator", "bars/booster");
    private string? userId;

    public bool IsActive { get; private set; }

    /// <returns>Whether the booster has just come on.</returns>
    public bool Follow(UserAPI.UserInfo? user)
    {
        var wasActive = IsActive && user?.ID == userId;
        userId = user?.ID;
        IsActive = user?.Boosters?.Exists(IsRunningPiggyBooster) ?? false;
        if (wasActive && IsActive)
            return false;

        boosterIndicator.Hidden();
        boosterActiveAnim.Node.Active = IsActive;
        if (IsActive)
            boosterActiveAnim.Play("PiggyCover").OnComplete(ShowIndicator);
        return IsActive;
    }

    private static bool IsRunningPiggyBooster(UserAPI.UserInfoBooster? held) =>
        held is { booster: { type: nameof(BoosterType.piggy_bank_bonus_contribution), active: true } }
        && App.IsBoosterActuallyActive(held);

    private void ShowIndicator()
    {
        boosterIndicator.Node.Active = true;
        boosterIndicator.Play("BoosterIconOn");
        boosterIndicator.Queue("BoosterIconPulse", delay: 1);
    }
}
