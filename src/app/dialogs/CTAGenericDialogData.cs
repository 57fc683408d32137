namespace Corvane.GridloVantry.Dialogs;

/// <summary>The two pictures of a call to action. <see cref="Posters"/> paints both in the house style.</summary>
public sealed class CTAGenericDialogData : DialogData
{
    public required Sprite BGImage { get; init; }

    public required Sprite ButtonImage { get; init; }
}
