namespace Corvane.GridloVantry.Session.Settings;

/// <summary>The settings dialog's action buttons, by their index.</summary>
public enum SettingsAction
{
    Rate,
    Twitter,
    Facebook,
    Instagram,
    TermsOfService,
    Support,
    DevPanel,
    ClearCache,
    ResponsiblePlay,
    PrivacyPolicy,
    SelfExclusion,
    DeleteAccount,
}
