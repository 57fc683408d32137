using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Lobby.Tabs;

/// <summary>A glossy tab that slides out from the screen's edge and turns pink when it is selected.</summary>
public sealed class TabView
{
    private const float Width = 222, Height = 206, Radius = 38;

    private readonly Rig rig;

    public TabView(Node parent, GameListType type)
    {
        Button = parent.AddButton(type.ToString()).Anchored(Anchor.Left, Anchor.Left).Sized(Width, Height);
        Button.GreysWhenDisabled = false;
        rig = Button.AddRig("Tab", "lobby/tab");
        rig.Skin = type.ServerName;
        rig.Bone("idle").AddImage("Face", Surfaces.Gloss(Tone.Dim, Radius)).Stretch();
        rig.Bone("lit").AddImage("Face", Surfaces.Gloss(Tone.Pink, Radius)).Stretch();
        rig.Bone("trim").AddImage("Theme").Stretch().Node.Add(new ThemeImageChanger { imageKey = "lobbyTabsFG" });
        rig.Bone("title").AddLabel("Title", type.ToString(), Styles.Heading.Sized(31));
        Arrow = rig.Bone("pointer").AddImage("Arrow", "lobby/tab-arrow").Hidden().Node;
    }

    public Button Button { get; }

    public Node Arrow { get; }

    public void Show(bool selected)
    {
        rig.Play(selected ? "TabSelect" : "TabUnselect");
        rig.Play(selected ? "IconSelect" : "IconUnselect", track: 1);
        if (selected)
            rig.Queue("IconIdle", loop: true, track: 1);
    }
}
