/*
 * Writes the level and the missing XP in Init, waits one frame after the view's arrival, then
 * fills the bar and closes itself two seconds later.
 */
namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>A passing bubble under the XP bar that tells how far it is to the next level.</summary>
public sealed class XpDetailDialog : GVDialog<XpDetailDialogView>
{
    private const float FillSeconds = 0.5f, OpenSeconds = 2;

    public XpDetailDialog(XpDetailDialogView view) : base(view) => isModal = false;

    /// <summary>
    /// Computed afresh from the record at each read, so the bar can show newer XP than the labels
    /// written in Init.
    /// </summary>
    private LevelProgress Progress => LevelProgress.Of(RequireData<XpDetailDialogData>().userInfo);

    public override DialogName GetDialogName() => DialogName.XP_DETAIL;

    public override void Init()
    {
        base.Init();
        View.levelField.Text = $"Level {Progress.Level}";
        View.xpField.Text = $"{Progress.Missing} XP to Next Level";
    }

    protected override IEnumerator AnimateOpen()
    {
        View.Arrive();
        yield return null;
        OnOpenComplete();
    }

    protected override void OnOpenComplete()
    {
        base.OnOpenComplete();
        View.xpProgressSlider.GlideTo(Progress.Fraction, FillSeconds).With(Ease.Linear);
        Invoke(() => Close(false), OpenSeconds);
    }
}
