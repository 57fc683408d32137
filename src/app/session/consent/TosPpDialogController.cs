/*
 * Puts the configured terms before the player and writes down their acceptance. Init reports the
 * terms' version to analytics and then fills the view; button presses arrive by index and either
 * accept or open one of two web pages. The accept button and the close button both end in
 * OnCloseButtonClicked, which records the acceptance before it hands over to the base class.
 */
using Assets.Scripts.Config;

namespace Corvane.GridloVantry.Session.Consent;

/// <summary>Shows the terms and records their acceptance. Its close button accepts as well.</summary>
public sealed class TosPpDialogController(TosPpDialogView view) : GVDialog<TosPpDialogView>(view)
{
    /// <summary>
    /// These are positions in the view's ActionButtons, so a change of order there has to be made
    /// here too.
    /// </summary>
    private const int BUTTON_ACCEPT = 0, BUTTON_TERMS = 1, BUTTON_PRIVACY = 2;

    public bool IsAccepted { get; private set; }

    private static GVConfig Config => App.Instance.GVConfig!;

    public override DialogName GetDialogName() => DialogName.TOS_PP;

    public override void Init()
    {
        VantryAnalyticsManager.Instance.DispatchTOSEvent("tos", $"{Config.tosPp.Version}");
        base.Init();
        SetContent();
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        switch (buttonIndex)
        {
            case BUTTON_ACCEPT:
                VantryAnalyticsManager.Instance.DispatchUIActionEvent("tos", "accepted", "-");
                OnCloseButtonClicked();
                break;
            case BUTTON_TERMS:
                OnTosClicked();
                break;
            case BUTTON_PRIVACY:
                OnPpClicked();
                break;
        }
    }

    protected override void OnCloseButtonClicked()
    {
        // The flag and both stored versions are set before the base call, so that anything which
        // runs on closing already finds the terms accepted.
        IsAccepted = true;
        TermsAcceptance.DeviceVersion = Config.tosPp.Version;
        TermsAcceptance.RecordOnAccount(Config.tosPp.Version);
        base.OnCloseButtonClicked();
    }

    private static void OnTosClicked() => OpenUrlInTab(Config.urlLinks.TermsOfServiceUrl, "tos_dialog_tos_link");

    private static void OnPpClicked() => OpenUrlInTab(Config.urlLinks.PrivacyPolicyUrl, "tos_dialog_pp_link");

    private static void OpenUrlInTab(string url, string analyticsName)
    {
        VantryAnalyticsManager.Instance.DispatchClick(analyticsName);
        WebPages.Open(url);
    }

    private void SetContent()
    {
        View.Title.Text = RequireData<TosPPDialogData>().Title;
        View.DialogText.Text = Config.tosPp.MainMessage;
    }
}
