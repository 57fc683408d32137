/*
 * Fills a message view from its dialog data and, on the button press, acts on the chosen
 * ButtonAction. Init sets the words and any gift before the box is sized. A press on button 0
 * leads through OnOkButtonClicked to Collect, which releases the coin counter first and then
 * reports the gift to analytics, with the campaign's link details if the payload can be read.
 */
using Corvane.GridloVantry.Games.Links;
using Newtonsoft.Json;
using static Corvane.GridloVantry.Dialogs.SwrveGenericDialogData;

namespace Corvane.GridloVantry.Dialogs;

/// <summary>Shows a marketing message. Whoever opens it has claimed the campaign already; it calls no server.</summary>
public sealed class SwrveGenericDialog(SwrveGenericDialogView view) : GVDialog<SwrveGenericDialogView>(view)
{
    private const string Source = "campaign";

    public override DialogName GetDialogName() => DialogName.MARKETING_GENERIC;

    public SwrveGenericDialogData GetDialogData() => RequireData<SwrveGenericDialogData>();

    public override void Init()
    {
        base.Init();
        var message = GetDialogData();
        View.Title.Text = message.Title;
        View.Body.Text = message.Body;
        if (message.ButtonAction == ButtonActions.CollectCampaign)
            View.ShowGift(message.Coins, message.Boosters.Count);
        // Must come last: Fit measures the title, the body and the footer room that ShowGift
        // reserves for the prizes.
        View.Fit();
    }

    public void OnOkButtonClicked()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        var message = GetDialogData();
        if (message.ButtonAction == ButtonActions.CollectCampaign)
            Collect(message);
        // Both defined actions close the dialog, collecting included; an undefined value, such as
        // 2, leaves it open.
        if (Enum.IsDefined(message.ButtonAction))
            OnCloseButtonClicked();
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex == 0)
            OnOkButtonClicked();
    }

    private void Collect(SwrveGenericDialogData gift)
    {
        // Names the same source under which the counter was held, and passes the amount even when
        // it is zero.
        CounterLock.Release(CounterLock.Campaign, gift.Coins);
        if (gift.Coins > 0)
            View.ThrowCoins();

        // An empty payload is still reported, with placeholders; one that is present but
        // unreadable is logged and not reported.
        if (string.IsNullOrEmpty(gift.CampaignPayload))
            ReportWithoutLink(gift);
        else if (ReadLink(gift.CampaignPayload) is { } link)
            Report(gift, link);
    }

    private URLHandler.CampaignJSON? ReadLink(string payload)
    {
        try
        {
            // The JSON text "null" deserializes to null without an exception, so it is thrown here
            // to share the catch below.
            return JsonConvert.DeserializeObject<URLHandler.CampaignJSON>(payload) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException unreadable)
        {
            // The coins are the player's either way, so only the report is lost.
            Log.Error($"{this} cannot read its campaign payload: {unreadable.Message}");
            return null;
        }
    }

    private static void Report(SwrveGenericDialogData gift, URLHandler.CampaignJSON link)
    {
        VantryAnalyticsManager.Instance.DispatchCurrencyAddEventCampaign(
            link.id, "coin", gift.Coins, link.src, link.medium, link.pid, link.spid, link.source);
        // One event goes out per booster, so an empty list sends only the coin event above.
        foreach (var booster in gift.Boosters)
        {
            VantryAnalyticsManager.Instance.DispatchBoosterAddEventCampaign(
                booster.name, booster.type, Source, booster.duration, booster.value, gift.CampaignPayload, link.id, link.src);
        }
    }

    private static void ReportWithoutLink(SwrveGenericDialogData gift)
    {
        VantryAnalyticsManager.Instance.DispatchCurrencyAddEventCampaign("-", "coin", gift.Coins, "-", "-", "-", "-", "-");
        // Uses the plain booster event, which takes no payload or link fields.
        foreach (var booster in gift.Boosters)
        {
            VantryAnalyticsManager.Instance.DispatchBoosterAddEvent(
                booster.name, booster.type, Source, booster.duration, booster.value);
        }
    }
}
