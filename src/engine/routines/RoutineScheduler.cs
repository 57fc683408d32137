/*
 * Start runs a routine to its first wait; Resume and ResumeAtFrameEnd carry it on from there.
 * Resume first collects what is due, because a resumed routine may start others and so change the
 * list.
 */
namespace Corvane.Engine.Routines;

/// <summary>Resumes the routines whose wait is over: the earliest deadline first, and in start order among equals.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<(Routine Routine, double Lateness)> due = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step();
    }

    public void Resume()
    {
        routines.RemoveAll(static routine => !routine.IsRunning);
        foreach (var routine in routines)
        {
            // The only check of a timed wait's deadline, as Routine.Step does not look at it.
            if (routine.Lateness is not (>= 0 and var lateness))
                continue;

            var place = due.Count;
            while (place > 0 && due[place - 1].Lateness < lateness)
                place--;
            due.Insert(place, (routine, lateness));
        }

        foreach (var (routine, _) in due)
            routine.ResumeIfReady();
        due.Clear();
    }

    public void ResumeAtFrameEnd()
    {
        // The count is fixed beforehand, so routines started during this pass wait for a later
        // one.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].WaitsForFrameEnd)
                routines[i].Step();
        }
    }
}
