namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>The states of the piggy and leaderboard buttons. Each is also the name of its clip; "Max" is a full piggy.</summary>
public enum ButtonState
{
    Disabled, DisabledSelected, Highlight, HighlightSelected,
    Max, MaxChangeAnim, MaxDisabled, MaxDisabledSelected, MaxHighlight, MaxHighlightSelected,
    MaxPress, MaxPressSelected, MaxSelected, MaxSelectedTransIn, MaxSelectedTransOut,
    Press, PressSelected, Regular, RegularAmbient, RegularSelected, RegularSelectedTransIn, RegularSelectedTransOut,
}
