/*
 * Tries the driver's skills one at a time in the proving ground scene: walking, driving a route,
 * aiming with a joystick and reaching with an arm. Each test takes a fresh world from Loaded,
 * gives the PlanRunner a plan that first presses a vehicle's number key, and steps the world
 * through PlayOut until the plan ends. The test then measures positions or angles itself, with a
 * limit a little wider than the skill's own tolerance, so a skill that merely reports being done
 * does not pass.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.ProvingGround;
using Tarnwick.Driver;

namespace Tarnwick.Game.Tests.Driver;

/// <summary>The driver's skills on the proving ground, played through its hands only: keys and the pointer.</summary>
public class ProvingGroundSkillsTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it; the tests do so through a second
    /// variable, because a deconstructed one cannot be declared with using.
    /// </summary>
    private static (World World, PlanRunner Driver, VehicleSelector Selector) Loaded()
    {
        var world = new World();
        world.Scenes.Register(ProvingGroundScene.Definition);
        world.Scenes.Load(ProvingGroundScene.Name);
        world.EndFrame();
        for (int i = 0; i < 30; i++) world.Step();
        var driver = new GameObject(world, "Driver").AddComponent<PlanRunner>();
        // Single throws unless the scene holds exactly one selector, so a changed scene fails here
        // and not later in a test.
        var selector = world.AllObjects.Select(o => o.GetComponent<VehicleSelector>()).OfType<VehicleSelector>().Single();
        return (world, driver, selector);
    }

    /// <summary>Runs frames until the driver's plan is over; fails when it takes longer than a player would.</summary>
    private static void PlayOut(World world, PlanRunner driver, double gameSeconds)
    {
        // Game time is counted at 60 frames a second: a limit of 30 s is at most 1800 steps, fewer
        // if the plan ends sooner.
        int frames = (int)(gameSeconds * 60);
        for (int i = 0; i < frames && driver.Busy; i++) world.Step();
        Assert.False(driver.Busy, $"the plan was still running after {gameSeconds} s");
        // A plan can also end by giving up, so no longer being busy is not enough to call it done.
        Assert.Empty(driver.GaveUp);
    }

    /// <summary>
    /// Holds the key for 0.05 s, which is 3 frames at 60 a second. Tests append the skill under
    /// trial to this, so the vehicle is chosen before it is handled.
    /// </summary>
    private static IEnumerable<Skill> Choose(Key numberKey)
    {
        yield return new HoldKeys("choose", numberKey) { Seconds = 0.05 };
    }

    [Fact]
    public void The_character_walks_round_to_the_side_of_a_vehicle()
    {
        var (world, driver, selector) = Loaded();
        using var _ = world;
        var dumper = selector.Vehicles[3].Transform;
        var character = world.Find("ThirdPerson");
        Assert.Null(character); // the roller is driven at first; the walker is off
        driver.Play(Choose(Key.Digit0));
        PlayOut(world, driver, 1);
        // Looked up only after the key has been played, since Find gives null while the walker is
        // off.
        var person = world.Find("ThirdPerson")!.Transform;
        // A point 2.2 m to the dumper's left. The walk ends within 0.8 m of it and the check
        // allows 1.2 m.
        var door = dumper.Position - dumper.Right * 2.2f;
        driver.Play([new WalkTo(person, () => door, "the dumper's door") { Within = 0.8f, TimeLimit = 30 }]);
        PlayOut(world, driver, 30);
        Assert.True(Flat.Distance(person.Position, door) < 1.2f, $"the character stopped at {person.Position}, the door is at {door}");
    }

    /// <summary>
    /// Vehicles are indexed from 0 and their keys start at 1, so index 3 goes with Digit4. The two
    /// arguments must be changed together.
    /// </summary>
    [Theory]
    [InlineData(3, Key.Digit4)]  // the quick dumper
    [InlineData(0, Key.Digit1)]   // the slow, heavy roller
    public void A_vehicle_drives_thirty_metres_to_a_point_off_its_heading_and_stops_there(int kind, Key key)
    {
        var (world, driver, selector) = Loaded();
        using var _ = world;
        var vehicle = selector.Vehicles[kind].Transform;
        // About 29.4 m away and 18° off the Z axis, so the vehicle has to steer as well as drive
        // straight.
        var goal = vehicle.Position + new Vector3(9, 0, 28);
        driver.Play(Choose(key).Append(new DriveRoute(vehicle, new Route([goal]), "the point") { CruiseKmh = 15, Within = 2.5f, TimeLimit = 40 }));
        PlayOut(world, driver, 40);
        Assert.True(Flat.Distance(vehicle.Position, goal) < 3f, $"stopped at {vehicle.Position}, wanted {goal}");
        // One more second with no plan running shows that the vehicle does not roll away after the
        // stop.
        for (int i = 0; i < 60; i++) world.Step();
        Assert.True(Flat.Distance(vehicle.Position, goal) < 3f, "it should stay where it stopped");
    }

    [Fact]
    public void The_dumper_climbs_the_ramp_and_stands_on_the_plateau()
    {
        var (world, driver, selector) = Loaded();
        using var _ = world;
        var dumper = selector.Vehicles[3].Transform;
        // The points all have height 0, though the last lies on the plateau. Height is therefore
        // asserted separately from the flat distance to the end.
        var route = new Route([new Vector3(8, 0, 8), new Vector3(0, 0, 20), new Vector3(0, 0, 30), new Vector3(0, 0, 58)]);
        driver.Play(Choose(Key.Digit4).Append(new DriveRoute(dumper, route, "the plateau") { CruiseKmh = 14, TimeLimit = 60 }));
        PlayOut(world, driver, 60);
        Assert.True(dumper.Position.Y > 5f, $"the dumper is at {dumper.Position}, below the plateau");
        Assert.True(Flat.Distance(dumper.Position, route.End) < 3f, $"the dumper is at {dumper.Position}");
    }

    [Theory]
    [InlineData(80f)] // inside the tipping gate
    [InlineData(10f)]
    public void The_excavators_bucket_is_tipped_to_an_angle_by_dragging_its_joystick(float wanted)
    {
        var (world, driver, selector) = Loaded();
        using var _ = world;
        var bucket = selector.Vehicles[4].GameObject.SelfAndDescendants().First(o => o.Name == "Bucket").Transform;
        var boom = selector.Vehicles[4].GameObject.SelfAndDescendants().First(o => o.Name == "Boom").Transform;
        var boomBefore = boom.LocalRotation;
        // A start more than 20° away makes the 3° check below proof that the stick moved the
        // bucket.
        Assert.True(MathF.Abs(EulerAngles.Signed(bucket.LocalEulerAngles.Z - wanted)) > 20, "the bucket should start well off the angle");
        // The angle is passed as a function, so the skill can read the bucket again as it turns
        // instead of keeping its starting value.
        driver.Play(Choose(Key.Digit5).Append(
            new AimWithStick("Bucket Stick", horizontal: true, () => bucket.LocalEulerAngles.Z, wanted, "the bucket") { TimeLimit = 20 }));
        PlayOut(world, driver, 20);
        Assert.InRange(EulerAngles.Signed(bucket.LocalEulerAngles.Z - wanted), -3f, 3f);
        Assert.Equal(boomBefore, boom.LocalRotation); // the other stick was left alone
        for (int i = 0; i < 30; i++) world.Step();
        Assert.InRange(EulerAngles.Signed(bucket.LocalEulerAngles.Z - wanted), -3f, 3f); // let go, it stays
    }

    [Fact]
    public void The_excavators_bucket_is_brought_to_a_point_ahead_and_below_by_feeling_out_its_controls()
    {
        var (world, driver, selector) = Loaded();
        using var _ = world;
        var excavator = selector.Vehicles[4].Transform;
        var bucket = selector.Vehicles[4].GameObject.SelfAndDescendants().First(o => o.Name == "Bucket").Transform;
        // A point the arm can reach: where the bucket goes with the boom and the stick swung a way.
        var joints = selector.ArmBindings.Where(b => b.GameObject.Name is "Boom" or "Stick").ToArray();
        // Posing the joints directly gives a target the arm is known to reach. The position is a
        // copied value, so setting the angles back to 0 moves the bucket away and leaves the
        // target where it was.
        foreach (var joint in joints) joint.Angle = joint.GameObject.Name == "Boom" ? 30 : -45;
        var target = bucket.Position;
        foreach (var joint in joints) joint.Angle = 0;
        Assert.True(Vector3.Distance(bucket.Position, target) > 1.5f);
        // The boom by its keys, the stick by dragging its joystick: two hands at once.
        Actuator[] arm = [new KeyPair(InputAction.ToolDown, InputAction.ToolUp), new StickAxis("Bucket Stick", horizontal: false)];
        // The skill stops within 0.4 m and the check below allows 0.5 m, against a start more than
        // 1.5 m off.
        driver.Play(Choose(Key.Digit5).Append(new Reach(arm, () => bucket.Position, () => target, "the point") { Tolerance = 0.4f, TimeLimit = 40 }));
        PlayOut(world, driver, 40);
        Assert.True(Vector3.Distance(bucket.Position, target) < 0.5f, $"the bucket is at {bucket.Position}, the point at {target}");
    }
}
