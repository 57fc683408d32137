using Corvane.GridloVantry.Progression.Bonus;
using Corvane.GridloVantry.Progression.Xp;

namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>The top bar: home, XP, the coin counter, the store and bonus buttons, and settings.</summary>
public sealed class TopBarManager : Component
{
    /// <summary>Builds the bar along the top of <paramref name="parent"/>.</summary>
    public static TopBarManager Create(Node parent) => parent.Child(nameof(TopBarManager)).Stretch().Add<TopBarManager>(); // TODO

    public ExperienceBar experienceBar { get; private set; } = null!;

    public SecondaryBonusController secondaryBonusController { get; private set; } = null!;

    public bool is3PFreeSpinsActive { get; set; }

    public long hiddenBalance { get; set; }

    public void IncreaseCoinBalanceViaAnim(long newBalance) { } // TODO

    public void ForceDecreaseCoinDisplay(double decreaseAmount) { } // TODO

    public void EnableTopbarButtons() { } // TODO

    public void DisableTopbarButtons() { } // TODO

    public void SetHomeButtonInteractable(bool interactable) { } // TODO

    public void SetSaleButton(bool onSale) { } // TODO

    public void ClearPlayerIcon() { } // TODO

    [Event(VantryEventType.HOME_BUTTON_CLICKED)]
    public sealed class HomeButtonClickedEvent : BaseEvent;

    protected override void Awake() => (experienceBar, secondaryBonusController) = (ExperienceBar.Create(Node), SecondaryBonusController.Create(Node)); // TODO

    public void UpdateView(bool userProfileChanged) { } // TODO

    public void UpdatePlayerIcon(Sprite? picture) { } // TODO
}
