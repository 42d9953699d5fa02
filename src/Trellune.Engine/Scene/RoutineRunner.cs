/*
 * Keeps the routines that outlast their first step and resumes them in starting order.
 */
namespace Trellune.Engine;

internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Begin();
        if (routine.IsRunning)
            routines.Add(routine);
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        // With the count fixed beforehand, a routine started during this walk waits for the next
        // call.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(endOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
