namespace Corvane.GridloVantry.Lobby.BottomBar;

/// <summary>The bottom bar: the big store button and the news ticker.</summary>
public sealed class BottomBarManager(BottomBarView view) : Component
{
    /// <summary>Builds the bar along the bottom of <paramref name="parent"/>.</summary>
    public static BottomBarManager Create(Node parent)
    {
        var bar = parent.Child(nameof(BottomBarManager)).Docked(Anchor.Bottom, LobbyLayout.BottomBarHeight);
        return bar.Add(new BottomBarManager(new BottomBarView(bar)));
    }

    public void SetBottomSaleButton(bool saleStatus) =>
        (view.saleButtonObject.Active, view.buyButtonObject.Active) = (saleStatus, !saleStatus);

    /// <summary>Until <see cref="SetBottomSaleButton"/> shows one of them again.</summary>
    public void HideStoreButtons() => view.saleButtonObject.Active = view.buyButtonObject.Active = false;

    public void HideBottomBar() => Node.Active = false;

    public void UnhideBottomBar() => Node.Active = true;
}
