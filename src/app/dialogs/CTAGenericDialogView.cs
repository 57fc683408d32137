namespace Corvane.GridloVantry.Dialogs;

/// <summary>A poster with a beckoning button on its lower edge. Both pictures keep their shape.</summary>
public sealed class CTAGenericDialogView : DialogView
{
    public CTAGenericDialogView(Node root)
    {
        Window = root.Child("Window").Sized(1560, 820).At(0, 30);
        BGImage = Window.AddImage("Poster").Contained().Stretch();
        Window.AddSparkles(680, 760).At(-400, 0);
        ButtonImage = Window.AddImage("Ok").Contained().Anchored(Anchor.Bottom).Sized(480, 124).Pulsing();
        ActionButtons = [ButtonImage.AsButton()];
    }

    public Image BGImage { get; }

    public Image ButtonImage { get; }
}
