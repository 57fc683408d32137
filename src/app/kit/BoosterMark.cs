namespace Corvane.GridloVantry.Kit;

/// <summary>Marks what a booster works on: a cover sweeps over it and leaves a pulsing icon. Both rigs start hidden.</summary>
public sealed class BoosterMark(Rig boosterActiveAnim, string coverClip, Rig boosterIndicator)
{
    public void Show()
    {
        (boosterActiveAnim.Node.Active, boosterIndicator.Node.Active) = (true, false);
        boosterActiveAnim.Play(coverClip).OnComplete(ShowIndicator);
    }

    public void Hide() => boosterActiveAnim.Node.Active = boosterIndicator.Node.Active = false;

    private void ShowIndicator()
    {
        boosterIndicator.Node.Active = true;
        boosterIndicator.Play("BoosterIconOn");
        boosterIndicator.Queue("BoosterIconPulse", delay: 1);
    }
}
