/*
 * Checks the stop spot, a trigger that takes over a vehicle driven into it and sets it down at a
 * working pose. The first test drives a body in and follows the sequence over time: panels and
 * joysticks change on entry, the vehicle then reaches its pose, and the spot finally switches
 * itself off. The second test sends in bodies the spot must ignore. ToolScene puts the mission
 * number in General.CurrentLevel, and the outcome depends on it, so the scene is created before
 * the spot.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Tests.Vehicles;

public class StopSpotTests
{
    [Theory]
    [InlineData(4, "Body")]
    [InlineData(11, "MainControl")]
    public void Driving_into_the_spot_sets_the_vehicle_down_at_the_working_pose_once(int mission, string bodyName)
    {
        using var scene = new ToolScene(mission);
        // A mission's content stands away from the scene's origin, where local and world positions differ.
        var level = scene.Object("Level");
        level.Transform.Position = new Vector3(40, 2, -30);
        var vehicle = scene.Object("Vehicle", level);
        vehicle.Transform.LocalPosition = new Vector3(0, 1, -10);
        var body = vehicle.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var part = scene.Object(bodyName, vehicle);
        part.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 3);

        // Box takes a world position, so the level's local point is converted first, and the
        // parenting then keeps the world pose. The vehicle starts 10 m short of it along Z.
        var spot = scene.Box("ExcavatorStopSpot", level.Transform.TransformPoint(new Vector3(0, 1, 0)), new Vector3(4, 2, 4), trigger: true);
        spot.Transform.SetParent(level.Transform, worldPositionStays: true);
        scene.Object("Marker A", spot);
        scene.Object("Marker B", spot);
        var stop = spot.AddComponent<ExcavatorStopSpot>();
        stop.excavator = vehicle;
        stop.excPosition = scene.Object("excPosition", level);
        stop.excPosition.Transform.LocalPosition = new Vector3(1, 0.5f, 3);
        stop.excPosition.Transform.EulerAngles = new Vector3(0, 90, 0);
        stop.dimmingPanel = scene.Object("dimmingPanel", active: false);
        stop.drive_canvas = scene.Object("DriveCanvas");
        var canvasParent = scene.Object("Canvas");
        stop.joysticks = scene.Object("Joysticks", canvasParent);
        stop.joysticks.Transform.LocalPosition = new Vector3(0, -1000, 0);
        stop.completionBar = scene.Object("completionBar", active: false);
        stop.body = part;
        bool crane = mission == 11;

        // The half-lengths are 2 m for the spot and 1.5 m for the part, so the front has 6.5 m to
        // cover, about 0.65 s at this speed.
        body.Velocity = new Vector3(0, 0, 10);
        scene.Steps(60);
        Assert.True(stop.completionBar.ActiveSelf);
        Assert.True(stop.dimmingPanel.ActiveSelf);
        Assert.Equal(crane, stop.drive_canvas.ActiveSelf);
        // Mission 11 keeps the driving canvas and leaves the joysticks at -1000. Mission 4 hides
        // the canvas and brings the joysticks up to -250.
        Assert.Equal(crane ? new Vector3(0, -1000, 0) : new Vector3(0, -250, 0), stop.joysticks.Transform.LocalPosition);
        // With its collider off, the spot cannot be entered a second time while the sequence runs.
        Assert.False(spot.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(spot.Transform.GetChild(0).GameObject.ActiveSelf || spot.Transform.GetChild(1).GameObject.ActiveSelf);

        // The first step inside was a little after 0.5 s of driving (10 m/s, 10 m less the two half-lengths).
        scene.Seconds(0.2f);
        Assert.True(Vector3.Distance(vehicle.Transform.Position, stop.excPosition.Transform.Position) < 1e-3f, $"vehicle at {vehicle.Transform.Position}");
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(vehicle.Transform.Rotation, stop.excPosition.Transform.Rotation)) > 0.9999f);
        Assert.True(body.IsKinematic);
        // The spot has to stay active until the sequence ends, although its collider and markers
        // are already off.
        Assert.True(spot.ActiveSelf);

        scene.Seconds(0.5f);
        Assert.False(stop.dimmingPanel.ActiveSelf);
        Assert.False(spot.ActiveSelf);
        // At the end mission 11 hands the body back to physics, while in mission 4 it stays
        // kinematic at the working pose.
        Assert.Equal(!crane, body.IsKinematic);
    }

    [Theory]
    [InlineData("Cab")]
    // Named as the excavator's body, but not the body the spot was given.
    [InlineData("Body")]
    public void Other_bodies_pass_through_the_spot_without_setting_it_off(string name)
    {
        using var scene = new ToolScene(4);
        var spot = scene.Box("ExcavatorStopSpot", Vector3.Zero, new Vector3(4, 2, 4), trigger: true);
        var stop = spot.AddComponent<ExcavatorStopSpot>();
        stop.completionBar = scene.Object("completionBar", active: false);
        // The spot's own body waits 50 m away. In the second row the probe has the same name but
        // is another object, so a match by name alone would fail the test.
        stop.body = scene.Probe("Body", new Vector3(0, 0, -50));
        // The probe starts outside the trigger and is then moved to its centre, so it really
        // enters.
        var probe = scene.Probe(name, new Vector3(0, 0, -5));
        probe.Transform.Position = Vector3.Zero;
        scene.Steps(5);
        Assert.False(stop.completionBar.ActiveSelf);
        Assert.True(spot.GetComponent<BoxCollider>()!.Enabled);
    }
}
