namespace Corvane.GridloVantry.Kit;

/// <summary>
/// Base of the usual dialog view: a gold-framed panel that springs in, with its title on the top edge and a close button
/// on the corner. It shrinks if its layer is too small for it; up to 1840 by 950 it is shown at full size.
/// </summary>
public abstract class FramedDialogView : DialogView
{
    private const float TitleHeight = 108;

    private readonly FitInParent fit;

    /// <param name="title">Null for no title at all, as when tabs take its place.</param>
    protected FramedDialogView(Node root, string? title, float width, float height, bool closable = true)
    {
        fit = root.Child("Frame").Add(new FitInParent(Vector2.Zero));
        Window = fit.Node.Child("Window").Sized(width, height).At(0, -22);
        Panel = Window.AddPanel("Panel", width, height);

        // These two are the panel's later siblings, so nothing that a view adds can cover them.
        Title = Window.AddPill("Title", title ?? "", Tone.Pink, TitleHeight).Anchored(Anchor.Top).At(0, -4);
        Title.Node.Active = title is not null;
        if (closable)
            CloseButton = Window.AddCloseButton();
        Resize(width, height);
    }

    /// <summary>The width that the title's pill asks for at full size.</summary>
    protected float TitleWidth => Title.Node.Active ? Title.Label.PreferredSize.X + TitleHeight : 0;

    public Pill Title { get; }

    /// <summary>The parent of the view's own parts. Keep them 50 from its sides and, under a title, 80 from its top.</summary>
    protected Node Panel { get; }

    /// <summary>Gives the window a new size, for a view that fits its content; parts anchored to its sides follow.</summary>
    protected void Resize(float width, float height)
    {
        Window!.Sized(width, height);
        Panel.Sized(width, height);
        (Title.MinWidth, Title.MaxWidth) = (width * 0.4f, width - 200);
        fit.Needed = new Vector2(width + 80, height + 130);
    }
}
