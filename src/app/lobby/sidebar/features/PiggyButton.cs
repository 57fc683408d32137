using static Corvane.GridloVantry.Lobby.SideBar.ButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The piggy button's animations, each of which has a twin for a full piggy bank.</summary>
internal sealed class PiggyButton(BarButton button)
{
    public bool isPiggyMax { get; set; }

    private string Resting => Clip(Max, Regular);

    public void Rest(bool selected = false)
    {
        if (selected)
            button.Rig.Loop(Clip(MaxSelected, RegularSelected));
        else
            button.Rig.Play(Resting);
    }

    public void Select() => button.Select(Clip(MaxPress, Press), Resting);

    public void Deselect() => button.Deselect(Resting, seconds: 0.4f, loop: true);

    public void Dim() => button.Rig.Play(Clip(MaxDisabled, Disabled));

    public void Beckon()
    {
        button.Rig.Play(Clip(MaxChangeAnim, RegularAmbient));
        button.Rig.Queue(Resting, delay: 1.2f);
    }

    private string Clip(ButtonState full, ButtonState usual) => $"{(isPiggyMax ? full : usual)}";
}
