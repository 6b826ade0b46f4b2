using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// The resting trigger shapes around a moving solid collider, with their bounds, remembered for
/// a region a little larger than the collider, so that a rock rolling about neither searches the
/// tree nor visits every trigger near it each step. A solid collider can only come to overlap a
/// trigger that is resting (a moving one finds it by itself); resting triggers appear, and
/// resting ones start moving, only when one is placed, moved, rebuilt, falls asleep or wakes,
/// and each of those makes every such list stale, so the bounds kept here stay true.
/// </summary>
internal sealed class NearbyTriggers
{
    /// <summary>
    /// How far beyond the collider the list reaches, so it lasts while the collider moves about;
    /// wide, since an entry costs a bounds check a step and a new list a search of the tree.
    /// </summary>
    public const float Reach = 1f;

    private JBoundingBox region;
    private int layout = -1;
    private Entry[] entries = new Entry[4];
    private int count;

    /// <summary>A resting trigger shape, its bounds, and the pair it last made with the collider.</summary>
    public struct Entry(TriggerShape shape, JBoundingBox bounds)
    {
        public readonly TriggerShape Shape = shape;
        public readonly JBoundingBox Bounds = bounds;
        public KeptPair Pair;
    }

    public Span<Entry> Entries => entries.AsSpan(0, count);

    public bool StillCovers(in JBoundingBox bounds, int triggerLayout) =>
        layout == triggerLayout && JBoundingBox.Contains(region, bounds);

    public JBoundingBox Renew(in JBoundingBox bounds, int triggerLayout)
    {
        var reach = new JVector(Reach, Reach, Reach);
        region = new JBoundingBox(bounds.Min - reach, bounds.Max + reach);
        layout = triggerLayout;
        Array.Clear(entries, 0, count);
        count = 0;
        return region;
    }

    public void Add(TriggerShape shape)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry(shape, shape.WorldBoundingBox);
    }
}
