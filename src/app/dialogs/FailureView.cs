namespace Corvane.GridloVantry.Dialogs;

/// <summary>Base of the views that report a failure: a picture of what went wrong beside the message, over one button.</summary>
public abstract class FailureView : MessageView
{
    protected FailureView(Node root, string title, string picture, Gradient tint) : base(root, title, 380, tint) =>
        Picture = Card.AddImage("Picture", picture).Wide(330).Rocking();

    public Image Picture { get; }
}
