/*
 * Builds a hidden layer with a catcher for presses, a bubble shape and a place for the text
 * panels. PackInfoController turns the layer on, calls Point, lets the bubble grow and only then
 * calls ShowPanels. That order matters, because the panels copy the shape's world position, which
 * depends on the bubble's place, flip and scale.
 */
namespace Corvane.GridloVantry.Store.Packs;

/// <summary>A speech bubble over a light scrim. The bubble is mirrored to point where it must; what it says is not.</summary>
public sealed class PackInfoView
{
    private const float Width = 640, Height = 250, IconX = -236;

    private readonly Node mirror;
    private readonly Node bubbleSlice;
    private readonly Node panels;

    public PackInfoView(Node root)
    {
        Layer = root.Child("PackInfo", active: false).Stretch();
        Catcher = Layer.AddFill("Catcher", Theme.Night.WithAlpha(0.5f)).Stretch().AsButton();
        Catcher.HasFeedback = false;

        Bubble = Layer.Child("Bubble");
        // The flip has a node of its own, since the opening and closing animations overwrite the
        // scale of Bubble.
        mirror = Bubble.Child("Mirror");
        // The offset works out at 250 across and -169 down from the spot pointed at; a flip on the
        // mirror node turns it to -250 or +169.
        bubbleSlice = mirror.AddImage("Shape", "store/bubble").At(Width / 2 - 70, -Height / 2 - 44).Node;
        // Hung from the layer and not from the mirror, so a flipped bubble leaves the text
        // readable.
        panels = Layer.Child("Panels");
    }

    public Node Layer { get; }

    public Button Catcher { get; }

    public Node Bubble { get; }

    public void Point(Vector2 screen, bool leftwards, bool upwards)
    {
        Bubble.WorldPosition = screen;
        mirror.Scale = new(leftwards ? -1 : 1, upwards ? -1 : 1);
    }

    /// <summary>One long panel for the points, or two halves with a booster, whose icon is returned.</summary>
    public Rig? ShowPanels(string points, string? booster)
    {
        HidePanels();
        panels.WorldPosition = bubbleSlice.WorldPosition;
        if (booster is null)
        {
            var longPackInfo = Panel("Points", points, 0);
            longPackInfo.AddImage("Icon", "kit/diamond").Sized(120).At(IconX, 0);
            return null;
        }

        var (halfPackInfoVIP, halfPackInfoBoost) = (Panel("Points", points, 56), Panel("Booster", booster, -56));
        panels.AddFill("Rule", Theme.Violet.WithAlpha(0.6f)).Sized(Width - 70, 2);
        halfPackInfoVIP.AddImage("Icon", "kit/diamond").Sized(84).At(IconX, 0);
        return halfPackInfoBoost.AddRig("Icon", "store/booster-icon").Scaled(0.46f).At(IconX, 0);
    }

    public void HidePanels() => panels.DestroyChildren();

    private Node Panel(string name, string text, float y)
    {
        var panel = panels.Child(name).At(0, y);
        panel.AddLabel("Text", text, Styles.Heading.Sized(32).Wrapped.Left).Sized(460, 100).At(64, 0);
        return panel;
    }
}
