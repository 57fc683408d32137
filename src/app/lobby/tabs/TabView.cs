/*
 * Builds the look of a lobby tab on an animated rig and plays its selection animations. Images and
 * the title hang from named bones, so they move with the rig. It holds no selection state: its
 * controller calls Show on a change and switches Button and Arrow itself.
 */
using Corvane.GridloVantry.Content.Images;

namespace Corvane.GridloVantry.Lobby.Tabs;

/// <summary>A glossy tab that slides out from the screen's edge and turns pink when it is selected.</summary>
public sealed class TabView
{
    private const float Width = 222, Height = 206, Radius = 38;
    private const string tabSelectedAnimation = "TabSelect", tabUnselectedAnimation = "TabUnselect";
    private const string iconSelectedAnimation = "IconSelect", iconUnselectedAnimation = "IconUnselect";

    private readonly Rig tabSkeleton;

    public TabView(Node parent, GameListType type)
    {
        Button = parent.AddButton(type.ToString()).Anchored(Anchor.Left, Anchor.Left).Sized(Width, Height);
        // The selected tab is disabled by its controller, and greying would dull the very tab that
        // should stand out.
        Button.GreysWhenDisabled = false;
        tabSkeleton = Button.AddRig("Tab", "lobby/tab");
        tabSkeleton.Skin = type.ServerName;
        tabSkeleton.Bone("idle").AddImage("Face", Surfaces.Gloss(Tone.Dim, Radius)).Stretch();
        tabSkeleton.Bone("lit").AddImage("Face", Surfaces.Gloss(Tone.Pink, Radius)).Stretch();
        tabSkeleton.Bone("trim").AddImage("Theme").Stretch().Node.Add(new ThemeImageChanger { imageKey = "lobbyTabsFG" });
        tabSkeleton.Bone("title").AddLabel("Title", type.ToString(), Styles.Heading.Sized(31));
        var selectedArrowPosition = tabSkeleton.Bone("pointer");
        // Starts hidden; the controller turns it on for the selected tab.
        Arrow = selectedArrowPosition.AddImage("Arrow", "lobby/tab-arrow").Hidden().Node;
    }

    public Button Button { get; }

    public Node Arrow { get; }

    public void Show(bool selected)
    {
        tabSkeleton.Play(selected ? tabSelectedAnimation : tabUnselectedAnimation);
        // The icon has its own track, so it plays alongside the tab's animation instead of
        // replacing it. A selected icon then loops its idle clip until the next change.
        tabSkeleton.Play(selected ? iconSelectedAnimation : iconUnselectedAnimation, track: 1);
        if (selected)
            tabSkeleton.Queue("IconIdle", loop: true, track: 1);
    }
}
