namespace Tarnwick.Engine.Physics;

/// <summary>
/// Turns the set of pairs seen in each step into begin, continue and end events: ended pairs
/// first, then new ones, then every current pair (a new pair continues in its first step too),
/// each group in key order so that runs repeat exactly.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<ulong, ColliderPair> pairs = new();
    private readonly HashSet<ulong> seen = new();
    private List<ulong> current = new();
    private List<ulong> next = new();
    private readonly List<ulong> begun = new();

    /// <summary>The pairs of the last step, in key order.</summary>
    public IReadOnlyList<ulong> Current => current;

    public List<PairEvent> Events { get; } = new();

    public ColliderPair this[ulong key] => pairs[key];

    public bool WasSeen(ulong key) => seen.Contains(key);

    public void See(Collider a, Collider b)
    {
        ulong key = ColliderPair.Key(a, b);
        if (!seen.Add(key) || pairs.ContainsKey(key)) return;
        pairs.Add(key, a.Id < b.Id ? new ColliderPair(a, b) : new ColliderPair(b, a));
    }

    public void See(ulong key) => seen.Add(key);

    /// <summary>Closes the step: compares what was seen with the step before and lists the events.</summary>
    public void Finish()
    {
        Events.Clear();
        begun.Clear();
        next.Clear();
        next.AddRange(seen);
        next.Sort();
        seen.Clear();

        int i = 0, j = 0;
        while (i < current.Count || j < next.Count)
        {
            if (j == next.Count || (i < current.Count && current[i] < next[j]))
            {
                Events.Add(new PairEvent(PairPhase.End, pairs[current[i]]));
                pairs.Remove(current[i++]);
            }
            else if (i == current.Count || next[j] < current[i]) begun.Add(next[j++]);
            else { i++; j++; }
        }
        foreach (ulong key in begun) Events.Add(new PairEvent(PairPhase.Begin, pairs[key]));
        foreach (ulong key in next) Events.Add(new PairEvent(PairPhase.Continue, pairs[key]));
        (current, next) = (next, current);
    }
}
