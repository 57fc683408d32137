namespace Corvane.GridloVantry.Kit;

/// <summary>An on/off switch whose gold knob slides across a track that turns green.</summary>
public sealed class SlideSwitch : Toggle
{
    private const float Travel = 46;
    private const float SlideSeconds = 0.12f;

    private readonly Node lit;
    private readonly Node knob;
    private float position;

    internal SlideSwitch(Node node, bool isOn)
    {
        node.Sized(164, 68).Add(new Image { Sprite = Surfaces.Well(Surfaces.Round, Theme.VioletTrim) });
        lit = node.AddImage("Lit", Surfaces.Fill(Tone.Green)).Stretch(5).Node;
        OnMark = node.AddLabel("On", "ON", Styles.On(Tone.Green, 28)).At(-33, 0).Node;
        OffMark = node.AddLabel("Off", "OFF", Styles.Caption.Colored(Theme.Lilac)).At(33, 0).Node;
        knob = node.AddImage("Knob", Surfaces.Gloss(Tone.Gold, Surfaces.Round)).Sized(76, 82).At(0, -2).Node;
        IsOn = isOn;
    }

    // The state it is first shown in is taken up without a slide.
    protected override void Start() => position = IsOn ? 1 : 0;

    protected override void LateUpdate()
    {
        position = Math.Clamp(position + (IsOn ? 1 : -1) * World.Time.Delta / SlideSeconds, 0, 1);
        knob.X = float.Lerp(-Travel, Travel, Ease.InOutQuad.Apply(position));
        lit.Alpha = position;
    }
}
