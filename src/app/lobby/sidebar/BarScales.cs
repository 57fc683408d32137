namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>How large the right bar draws its panels and buttons, and how far apart the buttons stand.</summary>
public readonly record struct BarScales(float Panel, float Button, float Cell, float Spacing, float Padding)
{
    public static BarScales For(ScreenShape screen)
    {
        var scale = screen.GetScaleForAspectRatio();
        return screen.IsExtraWide
            ? new(screen.OnCanvas(scale * 1.1f), screen.OnCanvas(0.8f), screen.OnCanvas(scale), Spacing: 0, Padding: 10)
            : new(1, 1, 1, Spacing: 15, Padding: 20);
    }
}
