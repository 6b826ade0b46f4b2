using System.Collections;

namespace Tarnwick.Engine;

/// <summary>The step routines of every component, advanced once a frame after the per-frame calls.</summary>
public sealed class Routines
{
    private readonly Clock clock;
    private readonly List<Routine> running = new();

    internal Routines(Clock clock) => this.clock = clock;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsFinished = true; // an inactive object cannot run routines
            return routine;
        }
        running.Add(routine);
        routine.Step(clock);
        if (routine.IsFinished) running.Remove(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        routine.IsFinished = true;
        running.Remove(routine);
    }

    public void StopAll(Component owner) => StopWhere(r => r.Owner == owner);

    internal void StopAllOn(GameObject obj) => StopWhere(r => r.Owner.GameObject == obj);

    private void StopWhere(Predicate<Routine> match)
    {
        foreach (var r in running) if (match(r)) r.IsFinished = true;
        running.RemoveAll(match);
    }

    internal void RunDue()
    {
        if (running.Count == 0) return;
        foreach (var routine in running.ToArray())
        {
            if (routine.IsFinished || !routine.IsDue(clock)) continue;
            routine.Step(clock);
        }
        running.RemoveAll(r => r.IsFinished);
    }
}
