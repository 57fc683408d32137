using static Corvane.GridloVantry.Lobby.SideBar.ButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The piggy button's animations, each of which has a twin for a full piggy bank.</summary>
internal sealed class PiggyButton(BarButton button)
{
    public bool isPiggyMax { get; set; }

    private string Resting => Clip(Max, Regular);

    /// <param name="state">The usual state; a full piggy bank plays its twin.</param>
    public void SetButtonState(ButtonState state)
    {
        switch (state)
        {
            case Regular: button.Rig.Play(Resting); break;
            case Disabled: button.Rig.Play(Clip(MaxDisabled, Disabled)); break;
            case Press: button.Select(Clip(MaxPress, Press), Resting); break;
            case RegularSelected: button.Rig.Loop(Clip(MaxSelected, RegularSelected)); break;
            case RegularSelectedTransOut: button.Deselect(Resting, seconds: 0.4f, loop: true); break;
            case RegularAmbient:
                button.Rig.Play(Clip(MaxChangeAnim, RegularAmbient));
                button.Rig.Queue(Resting, delay: 1.2f);
                break;
        }
    }

    private string Clip(ButtonState full, ButtonState usual) => $"{(isPiggyMax ? full : usual)}";
}
