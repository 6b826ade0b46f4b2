/*
 * Compares BodyPlacement.Of with matrices multiplied out by hand from local placements, then
 * watches TriggerLayout while a truck carrying a trigger is driven along. The first test varies
 * the hierarchy and the distance from the origin. The second shows what depends on that precision:
 * rounding error mistaken for movement would change the layout number.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>
/// A collider's place on its body is worked out exactly wherever the body is, so a part riding
/// still on a vehicle far from the origin is not taken for a part that moved on it.
/// </summary>
public class BodyPlacementTests
{
    private static readonly Quaternion Turned = Quaternion.CreateFromYawPitchRoll(0.65f, 0.1f, -0.05f);
    private static readonly Quaternion Tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);

    public enum Part { OnTheBodyItself, Child, GrandchildUnderATurnedArm, ChildOfAScaledBody }

    [Theory]
    [InlineData(Part.OnTheBodyItself, 0f)]
    [InlineData(Part.Child, 0f)]
    [InlineData(Part.Child, 6000f)]
    [InlineData(Part.GrandchildUnderATurnedArm, 6000f)]
    [InlineData(Part.ChildOfAScaledBody, 6000f)]
    public void A_part_sits_on_its_body_by_the_local_placements_between_them_however_far_out_the_body_is(Part part, float far)
    {
        using var world = new World();
        var body = new GameObject(world, "body").Transform;
        // For 6000 this gives (6000, 12.5, -7800). Neighbouring floats are about 0.0005 apart
        // there, so a placement found by subtracting world positions could not meet the 2e-5
        // tolerance below.
        body.Position = new Vector3(far, 12.5f, -far * 1.3f);
        body.Rotation = Turned;
        if (part == Part.ChildOfAScaledBody) body.LocalScale = new Vector3(2, 2, 2);
        var arm = new GameObject(world, "arm").Transform;
        arm.SetParent(body, worldPositionStays: false);
        arm.LocalPosition = new Vector3(0.3f, 1.1f, 2.4f);
        arm.LocalRotation = Tilted;
        var child = new GameObject(world, "child").Transform;
        child.SetParent(part == Part.GrandchildUnderATurnedArm ? arm : body, worldPositionStays: false);
        child.LocalPosition = new Vector3(-1.2f, 0.4f, 1.7f);
        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);

        // System.Numerics multiplies row vectors, so the innermost placement comes first: child,
        // then arm. The body's own position and rotation do not appear, but its scale does: the
        // child's local x of -1.2 ends up at -2.4 under a body scaled by 2.
        var (collider, expected) = part switch
        {
            Part.OnTheBodyItself => (body, Matrix4x4.Identity),
            Part.Child => (child, child.LocalMatrix),
            Part.GrandchildUnderATurnedArm => (child, child.LocalMatrix * arm.LocalMatrix),
            _ => (child, child.LocalMatrix * Matrix4x4.CreateScale(2)),
        };
        var placement = BodyPlacement.Of(collider, body);
        Assert.True(JitterMath.NearlyEqual(expected, placement, tolerance: 2e-5f), $"{part} at {far}: {placement} instead of {expected}");
    }

    [Fact]
    public void A_trigger_riding_still_on_a_body_driven_far_from_the_origin_is_not_placed_again_every_step()
    {
        using var scene = new PhysicsScene();
        var truck = new GameObject(scene.World, "truck");
        truck.Transform.Position = new Vector3(4000, 2, -5000);
        truck.Transform.Rotation = Turned;
        scene.Body(truck, kinematic: true);
        var sensor = scene.Box("sensor", Vector3.Zero, new Vector3(1, 2, 1), trigger: true);
        sensor.Transform.SetParent(truck.Transform, worldPositionStays: false);
        sensor.Transform.LocalPosition = new Vector3(-1.6f, 0.4f, 0.3f);
        // These steps let the trigger be placed for the first time, so the layout number read next
        // is a settled one.
        scene.Steps(3);

        int layout = scene.Physics.TriggerLayout;
        for (int i = 0; i < 60; i++)
        {
            // The sensor's world pose changes in all sixty steps while its local pose stays the
            // same, so a comparison by world pose would place it again each time.
            truck.Transform.Position += new Vector3(0.21f, 0, 0.13f);
            // Repeated products drift away from unit length, so the rotation is normalized to keep
            // the truck's pose a pure turn.
            truck.Transform.Rotation = Quaternion.Normalize(truck.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f));
            scene.Steps(1);
        }
        Assert.Equal(layout, scene.Physics.TriggerLayout);
    }
}
