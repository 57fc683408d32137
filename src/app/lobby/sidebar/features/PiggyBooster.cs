using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>Marks the piggy button while a booster makes the piggy bank fill faster.</summary>
internal sealed class PiggyBooster(BarButton button)
{
    private readonly Rig boosterActiveAnim = button.AddEffect("BoosterCover", "bars/booster");
    private readonly Rig boosterIndicator = button.AddEffect("BoosterIndicator", "bars/booster");
    private readonly BoosterWatch watch = new(BoosterKind.Piggy);

    public bool isPiggyBoosterActive => watch.isBoosterActive;

    /// <returns>Whether the booster has just come on.</returns>
    public bool Follow(UserAPI.UserInfo? user)
    {
        var hasJustStarted = watch.HasJustStarted(user);
        if (isPiggyBoosterActive && !hasJustStarted)
            return false;

        boosterIndicator.Hidden();
        boosterActiveAnim.Node.Active = hasJustStarted;
        if (hasJustStarted)
            boosterActiveAnim.Play("PiggyCover").OnComplete(ShowIndicator);
        return hasJustStarted;
    }

    private void ShowIndicator()
    {
        boosterIndicator.Node.Active = true;
        boosterIndicator.Play("BoosterIconOn");
        boosterIndicator.Queue("BoosterIconPulse", delay: 1);
    }
}
