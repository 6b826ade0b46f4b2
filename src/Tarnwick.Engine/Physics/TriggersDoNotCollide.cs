using Jitter2.Collision;

namespace Tarnwick.Engine.Physics;

/// <summary>Keeps the solver from making contacts for any pair that involves a trigger.</summary>
internal sealed class TriggersDoNotCollide : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not TriggerShape && proxyB is not TriggerShape;
}
