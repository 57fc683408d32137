/*
 * Each automator is entered, its Run routine is waited for, and only then is it exited and the
 * next one entered, in array order.
 */
namespace Tarrow.Test;

/// <summary>Runs a test build's scripted steps, one after another.</summary>
public sealed class Automation : Component
{
    public void RunAutomators(Automator[] automatorList) => StartRoutine(RunInOrder(automatorList));

    private IEnumerator RunInOrder(Automator[] automators)
    {
        foreach (var automator in automators)
        {
            automator.Enter();
            yield return StartRoutine(automator.Run());
            automator.Exit();
        }
    }
}
