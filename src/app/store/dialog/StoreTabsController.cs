/*
 * Keeps one tab button and its page in step with the tab last chosen. A press selects nothing
 * directly: it raises a StoreTabEvent, and each started controller compares the event's name with
 * its own and selects or deselects itself, so the tabs need no references to one another.
 * SetInitialSelection applies a state at once, while SetSelection adds the movement and then calls
 * it.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Purchases;
using Corvane.GridloVantry.Store.Vip;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>One tab button, which shows its page while it is selected.</summary>
public sealed class StoreTabsController(StoreTabName tabName, GlossButton tabButton, Node associatedContainer) : Component
{
    private const float WideAspect = 1.78f;

    private static readonly Tone altSelectedState = Tone.Gold, saleSelectedHeaderSprite = Tone.Red;
    private static readonly Tone saleDeselectedHeaderSprite = new(new(0xa82a5a, 0x6a1040), Color.Hex(0x38051f), Shine: 0.45f);

    /// <summary>
    /// Start may replace these, and a tone reaches the button only when SetInitialSelection runs.
    /// </summary>
    private Tone selectedState = Tone.Pink, unselectedState = Tone.Dim;
    private StoreTabState tabState = StoreTabState.UNSELECTED;

    public StoreTabState GetTabState() => tabState;

    public void SetInitialSelection(StoreTabState state)
    {
        var isSelected = (tabState = state) == StoreTabState.SELECTED;
        tabButton.Interactable = !isSelected;
        tabButton.Tone = isSelected ? selectedState : unselectedState;
        associatedContainer.Active = isSelected;
    }

    public void SetSelection(StoreTabState state)
    {
        // The old tabState is needed here, so this comes before SetInitialSelection overwrites it.
        // A tab that was unselected and stays so returns early and does not move.
        if (state == StoreTabState.SELECTED)
            Node.ScaleTo(new Vector2(1, 1.4f), 0.075f).Then(() => Node.ScaleTo(1, 0.1f));
        else if (tabState == StoreTabState.SELECTED)
            Node.ScaleTo(1, 0.33f);
        else
            return;

        SetInitialSelection(state);
    }

    /// <summary>Draws the BOOST and VIP buttons together on a very wide screen.</summary>
    public void SetSpacing()
    {
        // A ratio of 2.0 gives (2.0 - 1.78) * 100 = 22, so BOOST moves by 22 and VIP by -22; at
        // 1.78 or less nothing moves. The shift is added to the current X, so a second call would
        // add it again.
        var shift = Math.Max(0, ScreenShape.Current.Ratio - WideAspect) * 100;
        Node.X += tabName switch { StoreTabName.BOOST => shift, StoreTabName.VIP => -shift, _ => 0 };
    }

    protected override void Start()
    {
        this.Listen<StoreTabEvent>(StoreTabClickedEvent);
        tabButton.Clicked += OnButtonClick;
        if (tabName == StoreTabName.STORE && PurchaseManager.Instance.GetStoreInfo() is { IsAllOnSale: true })
            (selectedState, unselectedState) = (saleSelectedHeaderSprite, saleDeselectedHeaderSprite);
        else if (tabName == StoreTabName.VIP && VipTiers.HasVIPStoreUnlocked())
            selectedState = altSelectedState;
    }

    private void StoreTabClickedEvent(StoreTabEvent click) =>
        SetSelection(click.selectedTabName == tabName ? StoreTabState.SELECTED : StoreTabState.UNSELECTED);

    private void OnButtonClick()
    {
        EventDispatcher.TriggerEvent(new StoreTabEvent(tabName));
        var name =
            tabName switch { StoreTabName.STORE => "store_button", StoreTabName.BOOST => "booster_button", _ => "vip_button" };
        VantryAnalyticsManager.Instance.DispatchClick(name);
    }
}
