namespace Corvane.GridloVantry.Kit;

/// <summary>A glossy bar in a sunken track, with text over it.</summary>
public sealed class ProgressBar : Component
{
    private const float Margin = 5;

    private readonly Image fill;
    private float shown;
    private Tween? glide;

    internal ProgressBar(Node node, Tone tone)
    {
        var height = node.Size.Y;
        node.Add(new Image { Sprite = Surfaces.Well(Surfaces.Round, Theme.VioletTrim) });
        fill = node.AddImage("Fill", Surfaces.Fill(tone)).Anchored(Anchor.Left, Anchor.Left).At(Margin, 0).Sized(0);
        Label = node.AddLabel("Text", "", Styles.Heading.Sized(Math.Max(22, MathF.Round(height * 0.56f))))
            .Stretch(20, -8, 20, -8);
    }

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    /// <summary>The filled share, from 0 to 1. Setting it ends a glide.</summary>
    public float Value
    {
        get => shown;
        set
        {
            glide?.Kill();
            Show(value);
        }
    }

    public Tween GlideTo(float value, float seconds = 0.5f)
    {
        glide?.Kill();
        return glide = Tween.Value(Node, shown, value, seconds, Show);
    }

    // Any progress at all shows as at least the round end of the bar.
    protected override void LateUpdate()
    {
        var room = Node.Rect.Size - new Vector2(2 * Margin);
        fill.Sized(shown > 0 ? float.Lerp(room.Y, room.X, shown) : 0, room.Y);
    }

    private void Show(float value) => shown = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
