/*
 * These texts address the entries that UserDataMirror reads and writes, so a changed text no
 * longer finds the value stored under the former one. UserDataMirror itself uses AUDIO to decide
 * whether the sound is on.
 */
namespace Corvane.GridloVantry.Session;

/// <summary>The keys of the player's key-value data on the server.</summary>
public static class UserDataKeys
{
    public const string TUTORIAL = "data.tutorial";
    public const string RVA_WATCHED_TODAY = "rva.today";
    public const string RVA_WATCHED_TODAY_TIMESTAMP = "rva.today.ts";
    public const string ROUNDS_PLAYED_TOTAL = "rounds.played.total";
    public const string AUDIO = "settings.audio";
    public const string SWRVE_USER_ID = "swrve.user.id";
    public const string ROUND_ID = "roundID";
    public const string GDPR_EMAIL_CONSENT = "gdpr.email.consent";
    public const string PRIVACY_VERSION = "settings.tos.Version";
    public const string PRIVACY_DATE = "settings.tos.LastAcceptDate";
    public const string LAST_LOGIN = "settings.lastLogin";
}
