namespace Corvane.GridloVantry.Dialogs;

/// <summary>Tells the player that the game is not offered where they are. There is no way past it.</summary>
public sealed class RegionBlockDialog(NoticeView view) : GVDialog(view)
{
    public override DialogName GetDialogName() => DialogName.REGION_BLOCK;

    public override void Init()
    {
        base.Init();
        VantryAnalyticsManager.Instance.DispatchAppRegionRestrictedEvent("-");
    }
}
