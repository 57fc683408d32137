using System.Globalization;

namespace Corvane.GridloVantry.Session.Consent;

/// <summary>The two places that remember which version of the terms was accepted: the device and the account.</summary>
public static class TermsAcceptance
{
    private const string DeviceKey = "privacyVersion";

    public static int DeviceVersion
    {
        get => Preferences.Current.GetInt(DeviceKey);
        set => Preferences.Current.SetInt(DeviceKey, value);
    }

    public static void RecordOnAccount(int version)
    {
        var invariant = CultureInfo.InvariantCulture;
        App.Instance.SetUserData(UserDataKeys.PRIVACY_VERSION, version.ToString(invariant), isPublic: false);
        App.Instance.SetUserData(UserDataKeys.PRIVACY_DATE, Clock.UtcNow.ToString("o", invariant), isPublic: false);
    }
}
