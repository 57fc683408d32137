/*
 * Turns one bone's rest look and the keys mixed for a frame into writes on its node. Wear installs
 * a look, adds the components it needs and marks all properties stale; it must run first, since
 * the look starts as null. Mix then gathers keys into the pose, and Show writes the result through
 * Place and Paint and begins a new pose. The stale set carries over from one Show to the next,
 * which is how a property returns to rest.
 */
namespace Corvane.Engine.Rigs;

/// <summary>
/// A bone's node and what is drawn on it. It touches only the properties that are keyed or have just ceased to be,
/// so code is free to drive the others.
/// </summary>
internal sealed class Bone(Node node)
{
    private BoneLook look = null!;
    private BonePose pose = new();
    /// <summary>
    /// What the next Show must write even if no key asks for it. With Move keyed in one frame only,
    /// the second frame still writes the position, now with a zero offset, and the third skips it.
    /// </summary>
    private Property stale;
    private Image? image;
    private Label? label;
    private Particles? particles;
    private Gloss? gloss;

    public Node Node => node;

    public string Name => look.Name;

    public void Wear(BoneLook next)
    {
        if (ReferenceEquals(look, next))
            return;

        (look, stale) = (next, Property.All);
        (node.Size, node.Pivot) = (look.RestSize, look.Pivot);
        (node.AnchorMin, node.AnchorMax) = look.Stretches ? (Vector2.Zero, Vector2.One) : (look.Anchor, look.Anchor);
        if (look.Masks && node.Get<Mask>() is null)
            node.Add<Mask>();
        if (look.Picture is not null)
            WearPicture();
        if (look.Text is not null)
            WearText();
        if (look.Emits is { } style)
            WearEmitter(style);
    }

    public void Mix(Property property, in Keyframe key) => pose.Mix(property, key);

    public void Burst(int count) => particles?.Burst(count);

    /// <summary>Writes what has been mixed to the scene, and starts a fresh pose.</summary>
    public void Show()
    {
        // The pose is copied out and replaced before any write, so a clip that starts while the
        // node wakes mixes into a clean one.
        var (shown, changed) = (pose, pose.Keyed | stale);
        if (changed == Property.None)
            return;

        (pose, stale) = (new BonePose(), shown.Keyed);
        Place(shown, changed);
        Paint(shown, changed);

        // Last, because waking what hangs on the bone runs a view's code, which may play another clip.
        if (look.Presence == Presence.Hidden || Has(changed, Property.Visible))
            node.Active = IsShownIn(shown);
    }

    private static bool Has(Property set, Property any) => (set & any) != 0;

    /// <summary>
    /// A hidden bone appears on any key, even a burst, unless a Visible key decides; with no key it
    /// is inactive.
    /// </summary>
    private bool IsShownIn(in BonePose shown) => look.Presence switch
    {
        Presence.Shown => shown.Visible ?? true,
        Presence.Hidden => shown.Visible ?? shown.Keyed != Property.None,
        _ => false,
    };

    private void Place(in BonePose shown, Property changed)
    {
        if (Has(changed, Property.Move))
            node.Position = look.Position + shown.Move;
        if (Has(changed, Property.Rotation))
            node.Rotation = look.Rotation + shown.Rotation;
        if (Has(changed, Property.Scale))
            node.Scale = look.Scale * shown.Scale;
        if (Has(changed, Property.Alpha))
            node.Alpha = look.Alpha * shown.Alpha;
    }

    private void Paint(in BonePose shown, Property changed)
    {
        // The first that exists, in this order, takes the tint and the gloss.
        var graphic = image ?? label ?? (Graphic?)particles;
        if (Has(changed, Property.Tint))
            graphic?.Color = shown.Tint ?? look.Tint;
        if (Has(changed, Property.Picture))
            image?.Sprite = shown.Picture ?? look.Picture;
        if (Has(changed, Property.Fill))
            image?.FillAmount = shown.Fill;
        if (Has(changed, Property.Text))
            label?.Text = shown.Text ?? look.Text ?? "";
        if (Has(changed, Property.Stream))
            particles?.Rate = shown.Stream ?? look.Stream;
        // Tests the keyed set, not the changed one: after Wear the latter holds everything, and a
        // bone that never shines would get a gloss too.
        if (graphic is not null && Has(shown.Keyed, Property.Shine | Property.Flash))
            gloss ??= node.Add(new Gloss(graphic));
        gloss?.Shine = shown.Shine;
        gloss?.Flash = shown.Flash;
    }

    private void WearPicture()
    {
        image ??= node.Add<Image>();
        image.Blend = look.Additive ? Blend.Additive : Blend.Normal;
        image.Slices = look.Slice > 0 ? (Insets?)look.Slice : null;
    }

    private void WearText()
    {
        label ??= node.Add<Label>();
        label.Style = new TextStyle { Font = Font.ExtraBold, Size = look.FontSize }.Outlined(look.Outline);
    }

    private void WearEmitter(ParticleStyle style)
    {
        particles ??= node.Add(new Particles(style));
        // A style that is additive by itself stays so under a plain look.
        particles.Style = look.Additive ? style with { Additive = true } : style;
        particles.Pictures = look.Pictures;
    }
}
