namespace Corvane.GridloVantry.Kit;

/// <summary>A glossy button with a dark lip. Its text and icon follow whatever size it is given.</summary>
public sealed class GlossButton : Button
{
    private readonly Image face;
    private readonly Node front;
    private readonly float? radius;
    private Vector2 fittedTo;

    internal GlossButton(Node node, string text, Tone tone, float? radius = null)
    {
        this.radius = radius;
        face = node.Add<Image>();
        front = node.Child("Front");
        Label = front.AddLabel("Text", text, Styles.Heading);
        Tone = tone;
    }

    public Label Label { get; }

    public Image? Icon { get; private set; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    /// <summary>Without one, the text is sized by the button's height.</summary>
    public float? FontSize
    {
        get;
        set => (field, fittedTo) = (value, default);
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            face.Sprite = Surfaces.Gloss(value, radius);
            fittedTo = default;
        }
    }

    /// <summary>Puts a picture before the text, or in the middle if there is no text.</summary>
    public GlossButton WithIcon(string art)
    {
        (Icon ??= front.AddImage("Icon").Contained()).Sprite = Art.Get(art);
        fittedTo = default;
        return this;
    }

    protected override void LateUpdate()
    {
        var size = Node.Rect.Size;
        if (size == fittedTo)
            return;

        fittedTo = size;
        var lip = Surfaces.LipOf(size.Y);
        var height = size.Y - lip;
        var margin = height * 0.24f;
        var iconRoom = Icon is null ? 0 : height * 0.7f;
        front.Stretch(0, 0, 0, lip);
        Label.Style = Styles.On(Tone, FontSize ?? Math.Clamp(MathF.Round(height * 0.46f), 24, 60));
        Label.Stretch(margin + iconRoom, 0, margin, 0);
        if (Text == "")
            Icon?.Sized(MathF.Round(height * 0.56f));
        else
            Icon?.Anchored(Anchor.Left).At(margin + iconRoom * 0.45f, 0).Sized(MathF.Round(iconRoom * 0.92f));
    }
}
