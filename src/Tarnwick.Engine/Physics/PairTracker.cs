namespace Tarnwick.Engine.Physics;

/// <summary>
/// Turns the pairs seen in each step into begin, continue and end events: ended pairs first,
/// then new ones, then every current pair (a new pair continues in its first step too), each
/// group in key order so that runs repeat exactly. The current pairs stay sorted from step to
/// step; only the few new ones are sorted and merged in.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<ulong, ColliderPair> pairs = new();
    private readonly List<ColliderPair> fresh = new();
    private List<ColliderPair> current = new();
    private List<ColliderPair> next = new();
    private int step = 1;

    /// <summary>The pairs of the step before, in key order.</summary>
    public IReadOnlyList<ColliderPair> Current => current;

    public List<PairEvent> Events { get; } = new();

    public bool WasSeen(ulong key) => pairs.TryGetValue(key, out var pair) && WasSeen(pair);

    public bool WasSeen(ColliderPair pair) => pair.SeenInStep == step;

    public void See(Collider a, Collider b)
    {
        ulong key = ColliderPair.KeyOf(a, b);
        if (pairs.TryGetValue(key, out var pair))
        {
            pair.SeenInStep = step;
            return;
        }
        pair = a.Id < b.Id ? new ColliderPair(a, b, key) : new ColliderPair(b, a, key);
        pair.SeenInStep = step;
        pairs.Add(key, pair);
        fresh.Add(pair);
    }

    public void See(ColliderPair pair) => pair.SeenInStep = step;

    /// <summary>Closes the step: compares what was seen with the step before and lists the events.</summary>
    public void Finish()
    {
        Events.Clear();
        next.Clear();
        foreach (var pair in current)
        {
            if (pair.SeenInStep == step) next.Add(pair);
            else
            {
                Events.Add(new PairEvent(PairPhase.End, pair));
                pairs.Remove(pair.Key);
            }
        }
        if (fresh.Count > 0)
        {
            fresh.Sort(static (x, y) => x.Key.CompareTo(y.Key));
            foreach (var pair in fresh) Events.Add(new PairEvent(PairPhase.Begin, pair));
            MergeFreshIntoNext();
            fresh.Clear();
        }
        foreach (var pair in next) Events.Add(new PairEvent(PairPhase.Continue, pair));
        (current, next) = (next, current);
        step++;
    }

    private void MergeFreshIntoNext()
    {
        current.Clear();
        int i = 0, j = 0;
        while (i < next.Count || j < fresh.Count)
            current.Add(j == fresh.Count || (i < next.Count && next[i].Key < fresh[j].Key) ? next[i++] : fresh[j++]);
        (current, next) = (next, current);
    }
}
