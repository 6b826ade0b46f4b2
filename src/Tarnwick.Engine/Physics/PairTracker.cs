namespace Tarnwick.Engine.Physics;

/// <summary>
/// Keeps the pairs seen step by step and sorts them into those that ended, those that began and
/// all current ones (a new pair is current in its first step too), each in key order so that runs
/// repeat exactly. The current pairs stay sorted from step to step; only the few new ones are
/// sorted and merged in. Pairs that can neither end nor be heard may be set aside as resting:
/// they stay known (found, and lasting) but leave the per-step lists until woken.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<ulong, ColliderPair> pairs = new();
    private readonly Stack<ColliderPair> spare = new();
    private List<ColliderPair> current = new();
    private List<ColliderPair> next = new();
    private List<ColliderPair> resting = new();
    private readonly List<ColliderPair> settling = new();
    private int step = 1;

    /// <summary>Before <see cref="Finish"/>: the pairs of the step before. After it: this step's.</summary>
    public List<ColliderPair> Current => current;

    public List<ColliderPair> Ended { get; } = new();
    public List<ColliderPair> Begun { get; } = new();

    public bool WasSeen(ColliderPair pair) => pair.SeenInStep == step;

    public ColliderPair? Find(Collider a, Collider b) => pairs.GetValueOrDefault(ColliderPair.KeyOf(a, b));

    public void See(ColliderPair pair) => pair.SeenInStep = step;

    /// <summary>Notes the two overlapping or touching in this step, as a new pair if they were not; returns their pair.</summary>
    public ColliderPair See(Collider a, Collider b)
    {
        ulong key = ColliderPair.KeyOf(a, b);
        if (pairs.TryGetValue(key, out var pair))
        {
            See(pair);
            return pair;
        }
        pair = (spare.Count > 0 ? spare.Pop() : new ColliderPair()).Of(a, b, key);
        See(pair);
        pairs.Add(key, pair);
        Begun.Add(pair);
        return pair;
    }

    /// <summary>Closes the step: what was current and not seen again has ended; what is new joins in order.</summary>
    public void Finish()
    {
        foreach (var pair in Ended) spare.Push(pair); // reported last step: nobody holds them now
        Ended.Clear();
        next.Clear();
        foreach (var pair in current)
        {
            if (WasSeen(pair)) next.Add(pair);
            else
            {
                pair.Ended();
                Ended.Add(pair);
                pairs.Remove(pair.Key);
            }
        }
        if (Begun.Count > 0)
        {
            Begun.Sort(static (x, y) => x.Key.CompareTo(y.Key));
            MergeBegunIntoNext();
        }
        (current, next) = (next, current);
        step++;
    }

    /// <summary>Call once the step's events are out: the begun pairs are now plain current ones.</summary>
    public void Delivered() => Begun.Clear();

    public int RestingCount => resting.Count;

    /// <summary>After <see cref="Finish"/>: moves the current pairs that <paramref name="quiet"/> accepts to the resting ones, both kept in key order.</summary>
    public void Rest(Func<ColliderPair, bool> quiet)
    {
        settling.Clear();
        int keep = 0;
        for (int i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            if (quiet(pair)) settling.Add(pair);
            else current[keep++] = pair;
        }
        if (settling.Count == 0) return;
        current.RemoveRange(keep, current.Count - keep);
        Merge(resting, settling, next);
        (resting, next) = (next, resting);
    }

    /// <summary>Before a step's pairs are looked for: the resting pairs become current again, seen last when they were set aside.</summary>
    public void WakeResting()
    {
        if (resting.Count == 0) return;
        Merge(current, resting, next);
        (current, next) = (next, current);
        resting.Clear();
    }

    private void MergeBegunIntoNext()
    {
        Merge(next, Begun, current);
        (current, next) = (next, current);
    }

    /// <summary>Two lists in key order into <paramref name="into"/>, cleared first.</summary>
    private static void Merge(List<ColliderPair> a, List<ColliderPair> b, List<ColliderPair> into)
    {
        into.Clear();
        int i = 0, j = 0;
        while (i < a.Count || j < b.Count)
            into.Add(j == b.Count || (i < a.Count && a[i].Key < b[j].Key) ? a[i++] : b[j++]);
    }
}
