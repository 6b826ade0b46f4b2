/*
 * Measures camera shake from two sources. A box with a HardKnock is driven or dropped in a bare
 * scene and the shake strength is read near it; a landslide is set off in a full mission run and
 * the turn of its camera away from rest is recorded frame by frame, using DegreesBetween.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>The jolts a player feels through the camera: the vehicle knocked hard, the landslide coming down.</summary>
public class JoltTests
{
    /// <summary>The turn from one rotation to the other, in degrees (read off the difference's axis part, which stays exact near no turn at all).</summary>
    private static float DegreesBetween(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Conjugate(a) * b;
        // Taking W's absolute value picks the shorter way round, so the result lies between 0 and
        // 180. For a quarter turn both parts are about 0.707, the arctangent is 45 degrees, and
        // doubling gives 90.
        return 2f * MathF.Atan2(new Vector3(d.X, d.Y, d.Z).Length(), MathF.Abs(d.W)) * 180f / MathF.PI;
    }

    public static TheoryData<string, Vector3, Vector3, bool> Knocks => new()
    {
        // start, velocity, knocked
        { "rolling gently into a wall", new(0, 1.5f, -4), new(0, 0, 1.5f), false },
        { "driving at 30 km/h into a wall", new(0, 1.5f, -4), new(0, 0, 8.5f), true },
        { "dropped from 5 m onto the ground", new(0, 6f, -8), Vector3.Zero, true },
        { "standing still", new(0, 1.5f, -8), Vector3.Zero, false },
    };

    [Theory]
    [MemberData(nameof(Knocks))]
    public void A_vehicle_stopped_dead_or_landing_hard_shakes_the_view_and_driving_on_does_not(string what, Vector3 start, Vector3 velocity, bool knocked)
    {
        using var scene = new ToolScene();
        scene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        scene.Box("Wall", new Vector3(0, 2, 0), new Vector3(10, 4, 1));
        var vehicle = scene.Box("Vehicle", start, new Vector3(2, 2, 3));
        var body = vehicle.AddComponent<Rigidbody>();
        body.Mass = 8000;
        vehicle.AddComponent<HardKnock>();
        var shake = CameraShake.Of(scene.World);
        scene.Steps(1);
        body.Velocity = velocity;

        float felt = 0f;
        for (int step = 0; step < 100; step++)
        {
            scene.Steps(1);
            // The peak is kept, since a shake dies away after the impact; it is read 3 m above and
            // 8 m behind the vehicle.
            felt = MathF.Max(felt, shake.Strength(vehicle.Transform.Position + new Vector3(0, 3, -8)));
        }
        // The comparison with 0.2 binds tighter than the equality, so this asks whether "felt
        // above 0.2" matches the expected knock.
        Assert.True(knocked == felt > 0.2f, $"{what}: felt {felt}");
        Assert.True(felt <= 1f, $"{what}: felt {felt}, more than a full knock");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_landslide_shakes_its_camera_while_it_comes_down_unless_the_player_switched_the_shake_off(bool shakeOn)
    {
        using var run = new MissionRun(5);
        CameraSettings.Of(run.World).Shake = shakeOn;
        run.StartPlaying();
        var view = run.World.AllObjects.Single(o => o.Name == "LandSlidingViewCam");
        // Read before the slide is set off, so it is the unshaken pose that later turns are
        // measured from.
        var rest = view.Transform.Rotation;
        var probe = new GameObject(run.World, "Probe");
        probe.AddComponent<BoxCollider>();
        // A kinematic body placed inside the trigger sets the slide off without driving a vehicle
        // there.
        probe.AddComponent<Rigidbody>().IsKinematic = true;
        probe.Transform.Position = run.Find("Landslide Trigger").Transform.Position;
        run.Frames(2);
        Assert.True(view.ActiveInHierarchy);

        var turns = new List<float>();
        // Sampling ends when the slide's camera is put away; the cap of 600 frames keeps a camera
        // that stays on from hanging the test.
        while (view.ActiveInHierarchy && turns.Count < 600)
        {
            turns.Add(DegreesBetween(view.Transform.Rotation, rest));
            run.Frames(1);
        }
        if (shakeOn)
        {
            Assert.InRange(turns.Max(), 0.5f, CameraShake.MaxDegrees * 1.6f);
            // Swells in: the first frames barely move, and the view settles before the slide's camera is put away.
            Assert.True(turns.Take(3).Max() < turns.Max() / 3, $"starts at {turns.Take(3).Max()}° against a peak of {turns.Max()}°");
            Assert.True(turns.TakeLast(30).Max() < 0.05f, $"still turned {turns.TakeLast(30).Max()}° at the end of the hold");
        }
        else Assert.All(turns, t => Assert.True(t < 1e-3f, $"turned {t}° with the shake off"));
        // With the shake on or off, the camera must end at its rest rotation, with no turn left
        // over.
        Assert.Equal(0f, DegreesBetween(view.Transform.Rotation, rest), 3);
    }
}
