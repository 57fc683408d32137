namespace Corvane.GridloVantry.Dialogs;

/// <summary>Presents a feature with one picture and one button. Open it with a <see cref="CTAGenericDialogData"/>.</summary>
public sealed class CTAGenericDialog(CTAGenericDialogView view) : GVDialog<CTAGenericDialogView>(view)
{
    public override DialogName GetDialogName() => DialogName.CTA_GENERIC;

    public CTAGenericDialogData GetDialogData() => RequireData<CTAGenericDialogData>();

    public override void Init()
    {
        base.Init();
        View.BGImage.Sprite = GetDialogData().BGImage;
        View.ButtonImage.Sprite = GetDialogData().ButtonImage;
        // An opaque field hid the lobby or game that the feature belongs to; the poster stands over it dimmed instead.
        GetScrim()?.Color = Theme.Scrim;
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex == 0)
            Close(false);
    }
}
