using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>Marks the piggy button while a booster makes the piggy bank fill faster.</summary>
internal sealed class PiggyBooster(BarButton button)
{
    private readonly BoosterMark mark =
        new(button.AddEffect("BoosterCover", "bars/booster"), "PiggyCover", button.AddEffect("BoosterIndicator", "bars/booster"));

    private readonly BoosterWatch watch = new(BoosterKind.Piggy);

    public bool isPiggyBoosterActive => watch.isBoosterActive;

    /// <returns>Whether the booster has just come on.</returns>
    public bool Follow(UserAPI.UserInfo? user)
    {
        var hasJustStarted = watch.HasJustStarted(user);
        if (hasJustStarted)
            mark.Show();
        else if (!isPiggyBoosterActive)
            mark.Hide();
        return hasJustStarted;
    }
}
