using System.Collections;

namespace Tarnwick.Engine;

/// <summary>
/// The step routines of every component, advanced once a frame after the per-frame calls. A
/// stopped or finished routine is only marked; the list is swept once a frame, so stopping and
/// running routines allocates nothing and stopping those of many components costs no search
/// for components that run none.
/// </summary>
public sealed class Routines
{
    private readonly Clock clock;
    private readonly List<Routine> running = new();

    internal Routines(Clock clock) => this.clock = clock;

    /// <summary>Routines that have not finished.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            foreach (var routine in running) if (!routine.IsFinished) count++;
            return count;
        }
    }

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsFinished = true; // an inactive object cannot run routines
            return routine;
        }
        running.Add(routine);
        owner.ListedRoutines++;
        routine.Step(clock);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsFinished = true;

    public void StopAll(Component owner)
    {
        if (owner.ListedRoutines == 0) return;
        foreach (var routine in running)
            if (routine.Owner == owner) routine.IsFinished = true;
    }

    internal void StopAllOn(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) StopAll(components[i]);
    }

    internal void RunDue()
    {
        if (running.Count == 0) return;
        int end = running.Count; // routines started by these steps take their first step next frame
        for (int i = 0; i < end; i++)
        {
            var routine = running[i];
            if (routine.IsFinished || !routine.IsDue(clock)) continue;
            routine.Step(clock);
        }
        Sweep();
    }

    private void Sweep()
    {
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var routine = running[read];
            if (routine.IsFinished) routine.Owner.ListedRoutines--;
            else running[write++] = routine;
        }
        running.RemoveRange(write, running.Count - write);
    }
}
