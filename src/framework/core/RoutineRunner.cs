namespace Tarrow.Core;

/// <summary>Runs routines for code that is not a component. Each gets a node that lasts as long as it does.</summary>
public static class RoutineRunner
{
    public static Routine StartRoutine(IEnumerator routine) =>
        new Node(nameof(RoutineRunner)) { Persistent = true }.Add<RoutineRunnerHost>().ProcessWork(routine);

    private sealed class RoutineRunnerHost : Component
    {
        public Routine ProcessWork(IEnumerator routine) => StartRoutine(DestroyWhenComplete(routine));

        private IEnumerator DestroyWhenComplete(IEnumerator routine)
        {
            try
            {
                yield return routine;
            }
            finally
            {
                Node.Destroy();
            }
        }
    }
}
