/*
 * Runs the store dialog as a whole, leaving the packs to the controllers on each page.
 * SetDialogData picks the tab to open from the caller's data. Start writes the balance and reports
 * the opening, and OnCloseComplete reports the closing.
 */
using Corvane.GridloVantry.Games;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>The store dialog. Each tab's content fills itself when it is first shown.</summary>
public sealed class RevisedStoreManager(StoreDialogView view) : GVDialog<StoreDialogView>(view)
{
    public override DialogName GetDialogName() => DialogName.STORE;

    public StoreDialogData? GetDialogData() => dialogData as StoreDialogData;

    public override void SetDialogData(DialogData? data)
    {
        base.SetDialogData(data);
        // Without data or without a tab name, no tab is chosen here. A name other than the VIP or
        // booster one opens the STORE tab.
        var opening = GetDialogData()?.openTab switch
        {
            null => null,
            StoreDialogData.VIP_TAB => View.vipTab,
            StoreDialogData.BOOSTER_TAB => View.boosterTab,
            _ => View.storeTab,
        };
        opening?.SetInitialSelection(StoreTabState.SELECTED);
    }

    protected override void Start()
    {
        View.coinText.Text = Format.Number(App.Instance.UserInfo?.Coins ?? 0);
        // The balance is written before this check, so it shows even when there is no store info;
        // the opening event is then not sent.
        if (PurchaseManager.Instance.GetStoreInfo() is not { } store)
            return;

        // A store opened without data is reported with dashes for both of its origin fields.
        var data = GetDialogData() ?? new() { BiSource = "-", se3 = "-" };
        VantryAnalyticsManager.Instance.DispatchStoreOpenEvent(
            store.StoreName, data.BiSource, MachineManager.instance.GetRoundId(), data.se3);
    }

    protected override void PlayOpenSfx() => AudioManager.Instance.PlaySound(AudioId.SFX_STORE_OPEN);

    protected override void OnCloseButtonClicked()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_DIALOG_CLOSE_CLICK);
        Close(skipAnim: true);
    }

    protected override void OnCloseComplete()
    {
        VantryAnalyticsManager.Instance.DispatchStoreClosedEvent(MachineManager.instance.GetRoundId());
        base.OnCloseComplete();
    }
}
