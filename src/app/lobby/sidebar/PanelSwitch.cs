using Corvane.GridloVantry.Lobby.SideBar.Features;

namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>The right bar's press rules: a button opens the bar on its panel, switches to it, or closes the bar again.</summary>
internal sealed class PanelSwitch(RightBarView view, IReadOnlyList<BarFeature> features)
{
    /// <summary>Raised when the closing slide has ended.</summary>
    public event Action? BarClosed;

    /// <summary>The feature whose panel the player sees; none while the bar is closed.</summary>
    public BarFeature? Shown { get; private set; }

    public void Press(BarFeature feature)
    {
        if (Shown is null)
            OpenRightBar(feature);
        else if (Shown == feature)
            CloseByButton(feature);
        else if (!Shown.PinsPanel)
            Switch(Shown, feature);
    }

    /// <summary>Closes the bar as the player would.</summary>
    public void PressShown()
    {
        if (Shown is not null)
            Press(Shown);
    }

    public void CloseBar()
    {
        if (Shown is null || features.Any(feature => feature.HoldsBarOpen))
            return;

        view.SlideOut().Then(() => BarClosed?.Invoke());
        foreach (var feature in features)
            feature.OnBarClosing();
        Shown.Hide();
        Shown = null;
        EventDispatcher.TriggerEvent(new RightBarOpenEvent(false));
    }

    private void OpenRightBar(BarFeature feature)
    {
        EventDispatcher.TriggerEvent(new RightBarOpenEvent(true));
        view.ShowsButtonBackgrounds = true;
        view.SlideIn().Then(() => Shown?.OnSlidIn());
        Show(feature, switching: false);
        feature.Report("open");
        AudioManager.Instance.PlaySound(AudioId.SFX_PIGGY_PANEL_OPEN);
    }

    private void Switch(BarFeature from, BarFeature to)
    {
        from.OnLeaving();
        from.Hide();
        Show(to, switching: true);
    }

    private void Show(BarFeature feature, bool switching)
    {
        Shown = feature;
        view.Backdrop = feature.Backdrop;
        view.IsTall = feature.IsTall;
        feature.Show(switching);
    }

    private void CloseByButton(BarFeature feature)
    {
        if (!features.Any(other => other.PinsPanel))
            feature.CloseByButton(CloseBar);
    }
}
