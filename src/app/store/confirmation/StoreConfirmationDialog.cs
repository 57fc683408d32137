/*
 * Presents a finished purchase and then ends its hold on the rest of the game. Init builds and
 * fills the template and may start StampBonus, which counts the coins up to the total with the
 * loyalty bonus. Both the close and the collect button lead to Collect, whose burst closes the
 * dialog when it completes. Closing leads to Release. The flags isCollected and isReleased let
 * each of the two act once, and between them the top bar is told to update its coins a single
 * time.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Purchases;

namespace Corvane.GridloVantry.Store.Confirmation;

/// <summary>Shows what a purchase brought. However it closes, it releases all that the purchase held.</summary>
public sealed class StoreConfirmationDialog(StoreConfirmationDialogView view) : GVDialog<StoreConfirmationDialogView>(view)
{
    private const float StampDelay = 0.5f;
    private const float CountSeconds = 2;
    private const float CombinedBurstStart = 0.5f;
    private const float LiftedScrim = 0.4f, LiftSeconds = 0.3f;

    private ConfirmationTemplate currentTemplate = null!;
    private BoosterKind? boosterType;
    private bool isCollected;
    private bool isReleased;

    public override DialogName GetDialogName() => DialogName.PURCHASE_CONFIRM;

    public override void Init()
    {
        base.Init();
        var data = RequireData<StoreConfirmationDialogData>();
        boosterType = BoosterKind.Of(data.boosters?.FirstOrDefault());
        currentTemplate = View.Show(hasCoins: data.coins > 0, hasBooster: boosterType is not null);
        currentTemplate.coinsText?.Text = Format.Number(data.coins);
        currentTemplate.vipPointsText.Text = Format.Number(data.vipPoints);
        if (boosterType is not null)
        {
            currentTemplate.boosterText?.Text = BoosterTexts.GetBoostText(data.boosters![0]);
            // The timed bonus loops an animation named without the "Idle" ending that the other
            // kinds have.
            var idle = boosterType == BoosterKind.TimedBonus ? "" : "Idle";
            currentTemplate.boosterSkeleton?.Loop($"Dialogue{boosterType.Icon}{idle}");
        }

        // With no discount for this package the percentage is 0, and the stamp is skipped. It is
        // also skipped for a sale, and when there is no coins card.
        var percent = LobbyManager.Instance.rightBar.discountSKUList.PercentsFor(data.packageId).LastOrDefault();
        if (percent > 0 && !data.isOnSale && currentTemplate.coinsText is { } amount)
            StartRoutine(StampBonus(amount, data.coins, percent));

        // Before the close is announced, so that a running game can show again.
        OnCloseThisDialog += _ => Release();
    }

    public void CloseStoreDialogWhenPurchaseById()
    {
        EventDispatcher.TriggerEvent(new LockWebViewEvent());
        PopupManager.Instance.CloseActiveDialogsByName(DialogName.STORE, skipAnim: false);
    }

    protected override void OnCloseButtonClicked() => Collect();

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex == 0)
            Collect();
    }

    protected override void OnCloseComplete()
    {
        // A second chance to release, for a close that did not raise OnCloseThisDialog. If it did,
        // isReleased makes this call do nothing.
        Release();
        base.OnCloseComplete();
    }

    private IEnumerator StampBonus(Label amount, int coins, decimal percent)
    {
        yield return Wait.Seconds(StampDelay);
        yield return currentTemplate.Stamp(percent);

        var total = PackageRules.WithBonus(coins, percent);
        amount.Node.ScaleTo(1.2f, 0.2f);
        // From 1,000 coins to a total of 1,200, the label reads 1,100 after one second of the two.
        // The loop stops short of the end, so the exact total is written after it.
        for (var elapsed = 0f; elapsed < CountSeconds; elapsed += Clock.DeltaTime)
        {
            amount.Text = Format.Number((long)double.Lerp(coins, total, elapsed / CountSeconds));
            yield return null;
        }

        amount.Text = Format.Number(total);
        amount.Node.ScaleTo(1, 0.2f);
    }

    private void Collect()
    {
        // Further clicks during the burst stop here, so the animations and the coin update are not
        // started twice.
        if (isCollected)
            return;

        isCollected = true;
        EventDispatcher.TriggerEvent(new UpdateTopBarCoins());

        // The top bar now counts the coins in behind the dialog, so the dimming lifts to let the player watch.
        if (GetScrim() is { } scrim)
            Tween.Value(scrim.Node, scrim.Alpha, LiftedScrim, LiftSeconds, alpha => scrim.Alpha = alpha);
        currentTemplate.objectsToHide.ForEach(node => node.Active = false);
        currentTemplate.coinsSkeleton?.Play("VIPRegularPurchaseExplode");
        currentTemplate.boosterSkeleton?.Play($"Dialogue{boosterType?.Icon}GlowOut");

        var burst = currentTemplate.vipPointsSkeleton?.Play("VIPPurchaseExplode");
        // There is no separate points rig when coins and a booster were both bought, and in that
        // case bothSkeleton is set. Its animation starts half a second in.
        if (burst is null)
        {
            burst = currentTemplate.bothSkeleton!.Play("StoreWithBoostersDialogueExplode");
            burst.Time = CombinedBurstStart;
        }

        // This must be the base method. The override here would lead back to Collect, which
        // returns at once when already collected, and the dialog would stay open.
        burst.OnComplete(base.OnCloseButtonClicked);
    }

    private void Release()
    {
        if (isReleased)
            return;

        isReleased = true;
        // Collect has already sent this event if it ran. A dialog closed in another way sends it
        // here, so the top bar still learns of the new coins.
        if (!isCollected)
            EventDispatcher.TriggerEvent(new UpdateTopBarCoins());
        EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(false));
        Checkout.UnlockWebViewOnCloseAndTriggerCloseEvent();
    }
}
