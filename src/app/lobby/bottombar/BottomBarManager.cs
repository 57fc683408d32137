namespace Corvane.GridloVantry.Lobby.BottomBar;

/// <summary>The bottom bar: the big store button and the news ticker.</summary>
public sealed class BottomBarManager : Component
{
    /// <summary>Builds the bar along the bottom of <paramref name="parent"/>.</summary>
    public static BottomBarManager Create(Node parent) => parent.Child(nameof(BottomBarManager)).Stretch().Add<BottomBarManager>(); // TODO

    public void SetBottomSaleButton(bool onSale) { } // TODO

    public void HideBottomBar() { } // TODO

    public void UnhideBottomBar() { } // TODO
}
