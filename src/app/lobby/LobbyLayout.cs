namespace Corvane.GridloVantry.Lobby;

/// <summary>The measures, in canvas units, that the lobby's frame and the features inside it agree on.</summary>
public static class LobbyLayout
{
    public const float TopBarHeight = 118;
    public const float BottomBarHeight = 100;
    public const float TabsWidth = 200;
    public const float RightBarWidth = 160;

    /// <summary>The strip left of a running game.</summary>
    public const float StandingsBarWidth = 280;

    /// <summary>The room a feature has in the open right bar.</summary>
    public const float PanelWidth = 1400, PanelHeight = 880;

    /// <summary>The top bar's slots; the avatar and the coin at their left ends may overhang a little.</summary>
    public const float ExperienceBarWidth = 360, BonusButtonWidth = 280, TopBarSlotHeight = 96;
}
