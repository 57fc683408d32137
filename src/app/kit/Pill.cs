namespace Corvane.GridloVantry.Kit;

/// <summary>A glossy tag that grows with its text.</summary>
public sealed class Pill : Component
{
    private readonly Image face;

    internal Pill(Node node, string text, Tone tone, float height)
    {
        face = node.Sized(height).Add<Image>();
        Label = node.AddLabel("Text", text, Styles.Heading.Sized(Math.Max(22, MathF.Round(height * 0.49f))))
            .Stretch(height * 0.2f, 0, height * 0.2f, Surfaces.LipOf(height));
        Tone = tone;
    }

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    public float MinWidth { get; set; }

    /// <summary>Past this width the text shrinks instead.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            face.Sprite = Surfaces.Gloss(value);
            Label.Style = Label.Style.Outlined(value.Edge);
        }
    }

    protected override void Awake() => LateUpdate();

    // In steps, so that a countdown's changing digits do not make it tremble.
    protected override void LateUpdate()
    {
        var width = MathF.Ceiling(Label.PreferredSize.X / 8) * 8 + Node.Size.Y;
        Node.Sized(Math.Min(Math.Max(width, MinWidth), MaxWidth), Node.Size.Y);
    }
}
