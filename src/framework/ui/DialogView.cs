namespace Corvane.GridloVantry;

/// <summary>Base of a dialog's view: it builds the nodes, and names the ones that every dialog treats alike.</summary>
public abstract class DialogView
{
    /// <summary>What springs in and shrinks away over the scrim. A dialog without one only fades.</summary>
    public Node? Window { get; protected init; }

    public Button? CloseButton { get; protected init; }

    /// <summary>A button's place in this list is the index that its dialog is told about.</summary>
    public IReadOnlyList<Button> ActionButtons { get; protected init; } = [];

    /// <summary>Starts the motion that goes with the opening fade.</summary>
    public virtual void Arrive() => Window?.Scaled(0.7f).ScaleTo(1, 0.34f).With(Ease.OutBack);

    /// <summary>Starts the motion that goes with the closing fade.</summary>
    public virtual void Leave() => Window?.ScaleTo(0.85f, 0.2f).With(Ease.InQuad);
}
