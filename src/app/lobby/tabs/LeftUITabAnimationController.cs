/*
 * Keeps one lobby tab's selection, arrow and button in step. A press locks the button and updates
 * the selection; the button opens again when the grid's animation completes or the player returns
 * to the lobby.
 */
using Corvane.GridloVantry.Lobby.Grid;

namespace Corvane.GridloVantry.Lobby.Tabs;

/// <summary>One tab. It cannot be pressed while its list is on show, nor while the grid is changing lists.</summary>
public sealed class LeftUITabAnimationController(GameListType gameType, TabView view) : Component
{
    public Button button => view.Button;

    /// <summary>Points from the selected tab to the grid.</summary>
    public Node selectedArrow => view.Arrow;

    public bool isActive { get; private set; }

    public static LeftUITabAnimationController Create(Node parent, GameListType type, Action pressed)
    {
        var view = new TabView(parent, type);
        view.Button.Clicked += pressed;
        return view.Button.Node.Add(new LeftUITabAnimationController(type, view));
    }

    /// <summary>
    /// Runs on all tabs for a single press, so the unselected ones are locked too until Unlock.
    /// </summary>
    public void OnLeftNavButtonPressed(GameListType pressed)
    {
        button.Interactable = false;
        SetSelected(pressed == gameType);
    }

    public void ResetToStartPosition()
    {
        SetSelected(gameType == GameListType.FEATURED);
        Unlock();
    }

    protected override void Start()
    {
        ResetToStartPosition();
        this.Listen<LobbyButtonsView.LobbyButtonAnimCompleteEvent>(Unlock);
        // Hides the arrow but leaves isActive alone, so that Unlock can restore it on return.
        this.Listen<GameLoadEvent>(() => selectedArrow.Active = false);
        this.Listen<ReturnToLobbyEvent>(Unlock);
    }

    /// <summary>
    /// Derives both from isActive: the selected tab gets its arrow and stays unpressable, the
    /// others the reverse.
    /// </summary>
    private void Unlock() => (button.Interactable, selectedArrow.Active) = (!isActive, isActive);

    private void SetSelected(bool selected)
    {
        // Animates on a real change alone; pressing B while A is selected leaves C still.
        if (selected != isActive)
            view.Show(selected);
        isActive = selectedArrow.Active = selected;
    }
}
