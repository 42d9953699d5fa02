/*
 * Steps an iterator from wait to wait: Begin runs it to its first one, and ResumeIfDue takes it on
 * when that is over. Stopping only marks the routine; RoutineRunner drops it later.
 */
namespace Trellune.Engine;

/// <summary>A timed routine under way; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    /// <summary>Absorbs the rounding of summed frame times, so that six frames of 1/60 s are 0.1 s.</summary>
    private const double Tolerance = 1e-6;

    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    /// <summary>
    /// Once StopAllRoutines raises the owner's count, this copy no longer matches and the routine
    /// is over.
    /// </summary>
    private readonly int generation;
    private bool ended;
    private Wait wait;
    private double due;
    private long waitFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        generation = owner.RoutineGeneration;
        ended = owner.IsDestroyed || !owner.Node.ActiveInScene;
    }

    public bool IsRunning => !ended && generation == owner.RoutineGeneration;

    private double Now => wait.IgnoresTimeScale ? Time.UnscaledNow : Time.Now;

    public void Stop() => ended = true;

    internal void Begin() => Guard.Run(this, static routine => routine.Step());

    internal void ResumeIfDue(bool endOfFrame)
    {
        if (wait.AtEndOfFrame != endOfFrame || !IsRunning)
            return;
        // Seconds(0) is due at once by the clock, so the frame check is what holds it until a
        // later frame.
        if (endOfFrame || (Time.Frame > waitFrame && Now + Tolerance >= due))
            Guard.Run(this, static routine => routine.Step());
    }

    private void Step()
    {
        if (!IsRunning)
            return;
        try
        {
            if (wait.Condition?.Invoke() == false)
                return;
            if (!steps.MoveNext())
            {
                Stop();
                return;
            }
        }
        catch
        {
            // Without this, a routine that threw would stay listed and be stepped again.
            Stop();
            throw;
        }
        wait = steps.Current;
        waitFrame = Time.Frame;
        // Now reads the clock that the new wait chose, so wait must be set first.
        due = Now + wait.Duration;
    }
}
