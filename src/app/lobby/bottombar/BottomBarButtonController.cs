/*
 * Plays the rig's press and release animations around a pointer's touch and hands the click itself
 * to StoreButtons.
 */
namespace Corvane.GridloVantry.Lobby.BottomBar;

/// <summary>A store button of the bottom bar, which squashes under the pointer and springs back.</summary>
public sealed class BottomBarButtonController(Rig buttonGraphic, bool isSaleButton) : Button
{
    private string Idle => isSaleButton ? "basic" : "Ambient";

    public override void OnPointerDown(Vector2 point) => buttonGraphic.Play("press");

    public override void OnPointerUp(Vector2 point)
    {
        SpringBack();
        base.OnPointerUp(point);
    }

    public override void OnPointerCancel() => SpringBack();

    protected override void OnEnable() => buttonGraphic.Loop(Idle);

    protected override void OnClick() => StoreButtons.Press("bottom_buy_button");

    /// <summary>
    /// Shared by release and cancel, so an abandoned press does not leave the button squashed. The
    /// idle loop is queued to follow the release animation.
    /// </summary>
    private void SpringBack()
    {
        buttonGraphic.Play("unpress");
        buttonGraphic.Queue(Idle, loop: true);
    }
}
