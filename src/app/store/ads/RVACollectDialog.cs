/*
 * Tells the player what a claimed video has paid and closes when the coins are taken.
 */
namespace Corvane.GridloVantry.Store.Ads;

/// <summary>Hands over the coins of a rewarded video. Open it with an <see cref="RVACollectDialogData"/>.</summary>
public sealed class RVACollectDialog(RVACollectDialogView view) : GVDialog<RVACollectDialogView>(view)
{
    /// <summary>
    /// The value is the button's index in the view's ActionButtons, so the two orders must agree:
    /// Collect is 0.
    /// </summary>
    public enum ActionButtons { Collect }

    public override DialogName GetDialogName() => DialogName.RVA_COLLECT;

    public override void Open(bool skipAnim)
    {
        // Read and written into the label before base.Open, so the dialog never opens with an
        // empty message.
        var credits = RequireData<RVACollectDialogData>().creditsCollected;
        View.messageText.Text = $"Thank you for watching.\nYou have earned\n {Format.Number(credits)} Credits!";
        base.Open(skipAnim);
    }

    public void OnCollectButtonClicked()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        View.Prize.ThrowCoins();
        Close(false);
        EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(false));
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex == (int)ActionButtons.Collect)
            OnCollectButtonClicked();
    }
}
