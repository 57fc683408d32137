using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Vip;

namespace Corvane.GridloVantry.Session.Profile;

/// <summary>What the profile makes of the player's record and of the server's answers.</summary>
public static class ProfileRules
{
    public const int MaxNicknameLength = 20;

    private const string RefusedName = "dialogs/name-refused";

    public static string VipSkin(LoyaltyAPI.LoyaltyResponse? loyalty) => loyalty is { loyaltyActive: true }
        ? (VipTiers.IndexOf(loyalty.loyaltyTierName) is { } tier ? VipTiers.SkinOf(tier) : "New")
        : "Default";

    /// <summary>A digit for each kind of booster, such as "101".</summary>
    public static string BoosterSkin(List<UserAPI.UserInfoBooster>? boosters) => string.Concat(
        BoosterKind.All.Select(kind => boosters?.Exists(run => run?.booster?.type == kind.Type) == true ? '1' : '0'));

    public static string StartDate(string? createAt) => Format.Day(createAt) is { } day ? $"Started {day}" : "";

    /// <summary>Null for a code that means the nickname was accepted. A name turned down shows a refused name tag.</summary>
    public static (string Title, string Message, string Picture)? NicknameRefusal(int errorCode) => errorCode switch
    {
        31 => ("Error", "Nickname cannot be empty, please try again.", RefusedName),
        32 => ("Error", "Invalid hash", ErrorGenericDialogData.DEFAULT_PICTURE),
        33 => ("Error", "You have already set your nickname.", RefusedName),
        34 => ("Error", "Unable to check for profanity, please try again.", ErrorGenericDialogData.DEFAULT_PICTURE),
        35 => ("Error", "Nickname not allowed, please try again.", RefusedName),
        51 or 52 => ("Database Error", "Could not save your nickname, please try again.", ErrorGenericDialogData.DEFAULT_PICTURE),
        _ => null,
    };
}
