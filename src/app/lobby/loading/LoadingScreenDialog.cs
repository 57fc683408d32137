namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>Covers the scene once a run, until the robot has done its trick. The lobby does not open before that.</summary>
public sealed class LoadingScreenDialog(Rig robot) : GVDialog
{
    private const float BombSeconds = 2, FadeSeconds = 0.25f;

    public static LoadingScreenDialog Create(Node layer)
    {
        var screen = layer.Child(nameof(DialogName.NEW_LOADING_SCREEN)).Stretch();
        screen.AddBackdrop().Blocking();
        DialogRehearsal.Stage(screen);
        return screen.Add(new LoadingScreenDialog(screen.AddRig("Robot", "lobby/loading")));
    }

    public override DialogName GetDialogName() => DialogName.NEW_LOADING_SCREEN;

    protected override void Start()
    {
        PopupManager.Instance.addToActiveDialogs(GetDialogName(), Node);
        var trick = robot.Play("Trick").OnComplete(() => Close(skipAnim: true));
        Node.FadeTo(0, FadeSeconds).After(trick.Duration - FadeSeconds);
        Invoke(() => AudioManager.Instance.PlaySound(AudioId.SFX_LOADING_SCREEN_BOMB), BombSeconds);
    }
}
