namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>One of the right bar's buttons: an animated emblem over a caption, and the clip sequences all four share.</summary>
public sealed class BarButton : Button
{
    public const float Height = 172;

    /// <summary>How long a button that wants attention waits before it asks again.</summary>
    public const float ReminderSeconds = 8;

    private BarButton(Node node, string rig, string caption)
    {
        Rig = node.AddRig("Emblem", rig);
        Caption = AddCaption("Caption", caption);
    }

    public Rig Rig { get; }

    public Label Caption { get; }

    public static BarButton Create(Node list, string name, string rig, string caption)
    {
        var node = list.Child(name).Sized(LobbyLayout.RightBarWidth - 12, Height);
        return node.Add(new BarButton(node, rig, caption));
    }

    public Label AddCaption(string name, string text) =>
        Rig.Bone("caption").AddLabel(name, text, Styles.Caption.Sized(24)).Sized(144, 36);

    /// <summary>Adds a hidden rig over the emblem.</summary>
    public Rig AddEffect(string name, string rig) => Node.AddRig(name, rig).Hidden();

    /// <summary>Dips, lights up and stays lit.</summary>
    public void Select(string press, string rest, string suffix = "")
    {
        Rig.Play(press + suffix);
        Rig.Queue($"{rest}SelectedTransIn{suffix}", delay: 0.2f);
        Rig.Queue($"{rest}Selected{suffix}", loop: true, delay: 0.6f);
    }

    public void Deselect(string rest, string suffix = "", float seconds = 0.6f, bool loop = false)
    {
        Rig.Play($"{rest}SelectedTransOut{suffix}");
        Rig.Queue(rest + suffix, loop, seconds);
    }
}
