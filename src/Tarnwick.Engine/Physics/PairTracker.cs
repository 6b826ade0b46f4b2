namespace Tarnwick.Engine.Physics;

/// <summary>
/// Keeps the pairs seen step by step and sorts them into those that ended, those that began and
/// all current ones (a new pair is current in its first step too), each in key order so that runs
/// repeat exactly. The current pairs stay sorted from step to step; only the few new ones are
/// sorted and merged in.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<ulong, ColliderPair> pairs = new();
    private readonly Stack<ColliderPair> spare = new();
    private List<ColliderPair> current = new();
    private List<ColliderPair> next = new();
    private int step = 1;

    /// <summary>Before <see cref="Finish"/>: the pairs of the step before. After it: this step's.</summary>
    public List<ColliderPair> Current => current;

    public List<ColliderPair> Ended { get; } = new();
    public List<ColliderPair> Begun { get; } = new();

    public bool WasSeen(ColliderPair pair) => pair.SeenInStep == step;

    public ColliderPair? Find(Collider a, Collider b) => pairs.GetValueOrDefault(ColliderPair.KeyOf(a, b));

    public void See(ColliderPair pair) => pair.SeenInStep = step;

    public void See(Collider a, Collider b)
    {
        ulong key = ColliderPair.KeyOf(a, b);
        if (pairs.TryGetValue(key, out var pair))
        {
            See(pair);
            return;
        }
        pair = (spare.Count > 0 ? spare.Pop() : new ColliderPair()).Of(a, b, key);
        See(pair);
        pairs.Add(key, pair);
        Begun.Add(pair);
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

    private void MergeBegunIntoNext()
    {
        current.Clear();
        int i = 0, j = 0;
        while (i < next.Count || j < Begun.Count)
            current.Add(j == Begun.Count || (i < next.Count && next[i].Key < Begun[j].Key) ? next[i++] : Begun[j++]);
        (current, next) = (next, current);
    }
}
