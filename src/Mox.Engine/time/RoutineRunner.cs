/*
 * Keeps routines in one list, which Start appends to, Resume steps and compacts in place, and
 * StopAll empties.
 */
using System.Collections;

namespace Engine;

/// <summary>Resumes a world's routines, in the order in which they were started.</summary>
internal sealed class RoutineRunner(Clock clock)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Step(clock);
        return routine;
    }

    public void Resume()
    {
        int kept = 0;
        // A step may start routines and so lengthen the list; they are reached here too, but are
        // not due again this frame.
        for (int i = 0; i < _routines.Count; i++)
        {
            Routine routine = _routines[i];
            if (routine.IsDue(clock))
                routine.Step(clock);

            // Ending with the owner leaves the steps undisposed, so Stop releases them before the
            // routine is dropped.
            if (routine.isDone)
                routine.Stop();
            else
                _routines[kept++] = routine;
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    public void StopAll()
    {
        for (int i = 0; i < _routines.Count; i++)
            _routines[i].Stop();
        _routines.Clear();
    }
}
