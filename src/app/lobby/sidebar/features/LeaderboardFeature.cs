/*
 * Links the leaderboard panel's controller to the bar and keeps the trophy button's animation in
 * step with it. The bar's calls to show, leave, close, enable or disable each end in a button
 * state, and some also notify the controller. Separately, two saved-data events, listened to from
 * Start, pass their responses to the controller.
 */
using Corvane.GridloVantry.Progression.Leaderboards;
using static Corvane.GridloVantry.Lobby.SideBar.ButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The trophy button, and the hand-over of fetched events and boards to the leaderboard panel.</summary>
internal sealed class LeaderboardFeature : BarFeature
{
    private ButtonState currentLeaderboardButtonState = Regular;

    public LeaderboardFeature(RightBarView view) : base(
        "leaderboard",
        view.AddButton("LeaderboardButton", "bars/leaderboard-button", "RANKS"),
        view.AddPanel("LeaderboardPanel"),
        PanelBackdrop.leaderboardBackground)
    {
        Controller = LeaderboardController.Create(Panel);
        InfoButton = RightBarView.AddInfoButton(Panel);
    }

    public Button InfoButton { get; }

    // Its tabs stand along the top there, so its pages need the height.
    public override bool IsTall => true;

    public LeaderboardController Controller { get; }

    public override void Show(bool switching)
    {
        base.Show(switching);
        SetLeaderboardButtonState(RegularSelected);
        if (switching)
            Report("open");
    }

    public override void OnLeaving()
    {
        Controller.OnLeaderboardButtonClicked();
        SetLeaderboardButtonState(Regular);
    }

    public override void OnBarClosing()
    {
        SetLeaderboardButtonState(Regular);
        // The bar also closes on other panels, and then this controller has nothing to go back
        // from. IsShown must still be true here, so Hide has to come after this call.
        if (IsShown)
            Controller.OnBackButtonClicked();
    }

    public override void CloseByButton(Action closeBar)
    {
        // The controller hears of the press before closeBar runs, while the panel is still
        // showing.
        Controller.OnLeaderboardButtonClicked();
        base.CloseByButton(closeBar);
    }

    public override void Enable()
    {
        base.Enable();
        SetLeaderboardButtonState(IsShown ? RegularSelected : Regular);
    }

    public override void Disable()
    {
        base.Disable();
        SetLeaderboardButtonState(Disabled);
    }

    protected override void Start()
    {
        this.Listen<EventGameListSaved>(SetEventGameListData);
        this.Listen<LeaderboardDetailsSaved>(SetLeaderboardData);
    }

    private void SetEventGameListData(EventGameListSaved saved) => Controller.SetEventListInformation(saved.eventResponse);

    /// <summary>
    /// A missing response, or one without a list of boards, hides the whole button, and a later
    /// good response does not bring it back here.
    /// </summary>
    private void SetLeaderboardData(LeaderboardDetailsSaved saved)
    {
        if (saved.leaderboardResponse is { leaderboards: not null } boards)
            Controller.SetLeaderboardInformation(boards);
        else
            Button.Hidden();
    }

    /// <summary>
    /// The new state is remembered even when no arm matches. Regular to Regular plays nothing, so a
    /// bar closing on another panel leaves this button undisturbed. The arm for RegularSelected
    /// twice must precede the general one, or a refresh would replay the press.
    /// </summary>
    private void SetLeaderboardButtonState(ButtonState state)
    {
        var previous = currentLeaderboardButtonState;
        currentLeaderboardButtonState = state;
        switch (previous, state)
        {
            case (_, Disabled or DisabledSelected) or (Disabled, Regular): Button.Rig.Play($"{state}"); break;
            case (RegularSelected, Regular): Button.Deselect(nameof(Regular)); break;
            case (RegularSelected, RegularSelected): Button.Rig.Loop($"{state}"); break;
            case (_, RegularSelected): Button.Select(nameof(Press), nameof(Regular)); break;
        }
    }
}
