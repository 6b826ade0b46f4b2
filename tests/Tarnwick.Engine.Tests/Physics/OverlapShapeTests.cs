/*
 * Checks that trigger overlaps follow the real shapes of colliders, turned boxes included, and not
 * their bounding boxes. The theory places a static probe beside a static trigger and counts the
 * events of two steps. The second test slides a kinematic probe towards a turned trigger and notes
 * where the first enter comes. Both read the outcome from an EventLog on the trigger, which must
 * be attached before the steps run.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>
/// A trigger overlaps what it really touches, not what its bounding box touches: every probe
/// below sits inside the trigger's bounding box, and only the ones that reach its shape count.
/// </summary>
public class OverlapShapeTests
{
    public enum Zone { BoxTurned45, Sphere, Capsule }
    public enum Probe { Box, BoxTurned45, Sphere }

    /// <summary>
    /// The probe sits at (diagonal, height, diagonal), so its centre is diagonal × 1.414 from the
    /// vertical axis. The turned zone's face lies 1 m out in that direction: a turned probe at 0.85
    /// comes to 1.202 - 0.1 = 1.10 and misses, one at 0.75 comes to 0.96 and enters. For the
    /// capsule miss, the probe's nearest corner (0.4, 0.8, 0.4) is 0.64 from the cap centre at y
    /// 0.5, beyond the 0.5 radius.
    /// </summary>
    [Theory]
    [InlineData(Zone.BoxTurned45, Probe.Box, 1.0f, 0f, false)]
    [InlineData(Zone.BoxTurned45, Probe.Box, 0.5f, 0f, true)]
    [InlineData(Zone.BoxTurned45, Probe.BoxTurned45, 0.85f, 0f, false)]
    [InlineData(Zone.BoxTurned45, Probe.BoxTurned45, 0.75f, 0f, true)]
    [InlineData(Zone.BoxTurned45, Probe.Sphere, 0.85f, 0f, false)]
    [InlineData(Zone.BoxTurned45, Probe.Sphere, 0.7f, 0f, true)]
    [InlineData(Zone.Sphere, Probe.Box, 0.85f, 0f, false)]
    [InlineData(Zone.Sphere, Probe.Box, 0.7f, 0f, true)]
    [InlineData(Zone.Sphere, Probe.Sphere, 0.8f, 0f, false)]
    [InlineData(Zone.Sphere, Probe.Sphere, 0.7f, 0f, true)]
    [InlineData(Zone.Capsule, Probe.Box, 0.5f, 0.9f, false)]
    [InlineData(Zone.Capsule, Probe.Box, 0.3f, 0.2f, true)]
    public void Only_probes_that_reach_the_shape_enter(Zone zone, Probe probe, float diagonal, float height, bool enters)
    {
        using var scene = new PhysicsScene();
        var trigger = new GameObject(scene.World, "zone");
        switch (zone)
        {
            case Zone.BoxTurned45:
                trigger.Transform.EulerAngles = new Vector3(0, 45, 0);
                trigger.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
                break;
            case Zone.Sphere: trigger.AddComponent<SphereCollider>().Radius = 1; break;
            case Zone.Capsule: trigger.AddComponent<CapsuleCollider>(); break; // radius 0.5, 2 m end to end
        }
        trigger.GetComponent<Collider>()!.IsTrigger = true;
        var log = trigger.AddComponent<EventLog>();

        var thing = new GameObject(scene.World, "probe");
        thing.Transform.Position = new Vector3(diagonal, height, diagonal);
        switch (probe)
        {
            case Probe.Box: thing.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f); break;
            case Probe.BoxTurned45:
                thing.Transform.EulerAngles = new Vector3(0, 45, 0);
                thing.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
                break;
            case Probe.Sphere: thing.AddComponent<SphereCollider>().Radius = 0.1f; break;
        }
        scene.Steps(2); // both static: found when placed, then kept while neither moves


        Assert.Equal(enters ? 1 : 0, log.Count("enter", "probe"));
        // The step that brings the enter also brings a stay, so two steps give two stays.
        Assert.Equal(enters ? 2 : 0, log.Count("stay", "probe"));
    }

    [Fact]
    public void A_turned_box_on_a_moving_body_is_tested_by_its_faces_not_its_bounding_box()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        zone.Transform.EulerAngles = new Vector3(0, 45, 0);
        var log = zone.AddComponent<EventLog>();
        var probe = scene.Box("probe", new Vector3(3, 0, 1), new Vector3(0.2f, 0.2f, 0.2f));
        probe.Transform.EulerAngles = new Vector3(0, 30, 0);
        scene.Body(probe, kinematic: true);

        // Slide along x at z = 1: the zone's bounding box reaches x = 1.41, its faces cross the line at x = 0.41.
        var entered = new List<float>();
        // Sixty moves of 0.05 take the probe from x = 3 to 0, far enough to cross the zone's face.
        for (int i = 0; i < 60; i++)
        {
            probe.Transform.Position -= new Vector3(0.05f, 0, 0);
            scene.Steps(1);
            if (log.Count("enter", "probe") == 1 && entered.Count == 0) entered.Add(probe.Transform.Position.X);
        }

        float x = Assert.Single(entered);
        // Turned 15 degrees against the zone's face, the probe reaches about 0.17 further along x
        // than its centre, so they touch near x = 0.59 and the first step inside ends at 0.55. A
        // bounding box test would have entered near 1.55.
        Assert.InRange(x, 0.45f, 0.65f);
    }
}
