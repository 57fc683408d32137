namespace Corvane.GridloVantry.Dialogs;

/// <summary>A marketing message, and what its button does.</summary>
public sealed class SwrveGenericDialogData() : DialogData
{
    public SwrveGenericDialogData(string title, string body, ButtonActions buttonAction, int coins, string campaignPayload)
        : this() =>
        (Title, Body, ButtonAction, Coins, CampaignPayload) = (title, body, buttonAction, coins, campaignPayload);

    public enum ButtonActions
    {
        Close,

        /// <summary>Lets the coin counter catch up with a campaign that the server has already credited.</summary>
        CollectCampaign,
    }

    public string Title { get; set; } = "Swrve Generic Title";

    public string Body { get; set; } = "This message has not been initialized";

    public ButtonActions ButtonAction { get; set; }

    public int Coins { get; set; }

    /// <summary>The campaign link as JSON, or empty.</summary>
    public string CampaignPayload { get; set; } = "";

    public List<StoreAPI.StoreBooster> Boosters { get; set; } = [];
}
