using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// The trigger shapes around a moving solid collider, remembered for a region a little larger
/// than the collider, so that a rock rolling about does not search the tree every step. A
/// solid collider can only come to overlap a trigger that is resting (a moving one finds it by
/// itself); resting triggers appear only when one is placed, moved, rebuilt or falls asleep, and
/// each of those makes every such list stale.
/// </summary>
internal sealed class NearbyTriggers
{
    /// <summary>How far beyond the collider the list reaches, so it lasts while the collider moves about.</summary>
    public const float Reach = 0.5f;

    private JBoundingBox region;
    private int layout = -1;

    public List<TriggerShape> Shapes { get; } = new();

    public bool StillCovers(in JBoundingBox bounds, int triggerLayout) =>
        layout == triggerLayout && JBoundingBox.Contains(region, bounds);

    public JBoundingBox Renew(in JBoundingBox bounds, int triggerLayout)
    {
        var reach = new JVector(Reach, Reach, Reach);
        region = new JBoundingBox(bounds.Min - reach, bounds.Max + reach);
        layout = triggerLayout;
        Shapes.Clear();
        return region;
    }
}
