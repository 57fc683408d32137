namespace Corvane.GridloVantry.Dialogs;

/// <summary>Announces a feature that has just been unlocked, as a marketing message would.</summary>
public static class CallToAction
{
    public static void Open(Sprite poster, Sprite button)
    {
        var pictures = new CTAGenericDialogData { BGImage = poster, ButtonImage = button };
        PopupManager.Instance.CreatePopup(DialogName.CTA_GENERIC, pictures);
        EventDispatcher.TriggerEvent(new IAMShowingEvent(true));
    }
}
