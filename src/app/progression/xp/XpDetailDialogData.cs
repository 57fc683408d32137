namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>Whose level the detail bubble shows.</summary>
public sealed class XpDetailDialogData(UserAPI.UserInfo userInfo) : DialogData
{
    public UserAPI.UserInfo userInfo { get; } = userInfo;
}
