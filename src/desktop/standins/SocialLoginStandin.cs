/*
 * Keeps a member id and a logged-in mark in the preferences, and derives the access token from
 * them at each read. Initialize has to complete before a token shows, even for a member still
 * logged in from an earlier run. Logins are asked through SocialLoginSheet, and queries get fixed
 * answers while there is a token.
 */
using System.Security.Cryptography;
using Corvane.GridloVantry.Session.Social;
using Tarrow.Core;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>A social network with one made-up member, who lives on this device and stays logged in from run to run.</summary>
public sealed class SocialLoginStandin : IFacebookSdk
{
    public const string MemberName = "Robin Lucky";

    private const string MemberKey = "SocialStandin.Member", LoggedInKey = "SocialStandin.LoggedIn";

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The mark counts by being there, whatever its value. The expiry is reckoned from the current
    /// UTC date at each read, so it moves on day by day.
    /// </summary>
    public AccessToken? CurrentAccessToken => IsInitialized && Preferences.Current.HasKey(LoggedInKey)
        ? new AccessToken($"local-{MemberId}", MemberId, Clock.UtcNow.Date.AddDays(60))
        : null;

    private static string MemberId => Preferences.Current.GetString(MemberKey);

    public void Initialize(Action done) => World.Current.Post(() =>
    {
        IsInitialized = true;
        done();
    });

    public void ActivateApp() => World.Current.Services.Find<AnalyticsJournal>()?.Record("facebook", "activateApp", new { });

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> done) =>
        SocialLoginSheet.Show(MemberName, continued =>
        {
            // This comes before the callback, which can then already read the token.
            if (continued)
                LogIn();
            done(new FacebookResult { Cancelled = !continued });
        });

    /// <summary>
    /// The member id stays, so the next login brings back the same member.
    /// </summary>
    public void LogOut() => Preferences.Current.DeleteKey(LoggedInKey);

    public void Query(string query, Action<FacebookResult> done) => World.Current.Post(() => done(Answer(query)));

    private static void LogIn()
    {
        if (MemberId == "")
            Preferences.Current.SetString(MemberKey, RandomNumberGenerator.GetString("123456789", 15));
        Preferences.Current.SetInt(LoggedInKey, 1);
    }

    private static Dictionary<string, object?> Table(string key, object value) => new() { [key] = value };

    /// <summary>
    /// The path is matched without its parameters: "/me/picture?type=large" counts as
    /// "/me/picture". The first arm ignores the path, so a missing login is answered before any
    /// match, and an unknown path gets an empty result.
    /// </summary>
    private FacebookResult Answer(string query) => query.Split('?')[0] switch
    {
        _ when CurrentAccessToken is null => new() { Error = "Nobody is logged in." },
        "/me/" => new() { ResultDictionary = Table("email", "robin.lucky@example.com") },
        "/me/picture" => new()
        {
            ResultDictionary = Table("data", Table("url", TarrowManager.Instance.Config.MachineIconServer + "social/member.svg")),
        },
        _ => new(),
    };
}
