/*
 * Turns a VehicleSetup into an object tree: a root carrying the physics, driving and camera
 * components, with one small branch of drawn objects per wheel. Build places the root, copies the
 * setup's numbers onto the components, then walks the axles, and Tyre supplies the object each
 * wheel keeps as its Visual. Wheel positions are local to the root, so they follow wherever it is
 * placed.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// Builds a drivable vehicle from a <see cref="VehicleSetup"/>: body, chassis collider, controller
/// with its wheels (drawn as tyres) and camera settings. Bodywork is the caller's to add.
/// </summary>
public static class VehicleBuilder
{
    /// <summary>
    /// Created once and used for every wheel; differences in size come from the scale set in Tyre,
    /// not from separate meshes.
    /// </summary>
    private static readonly Mesh TyreMesh = MeshKit.Tyre();
    private static readonly Mesh HubMesh = MeshKit.Hub();
    private static readonly Material Rubber = new(new Color(0.12f, 0.12f, 0.13f), name: "Tyre");
    private static readonly Material Hub = new(new Color(0.7f, 0.7f, 0.72f), name: "Hub");

    /// <summary>Creates the vehicle standing on flat ground at <paramref name="groundPosition"/>, facing <paramref name="rotation"/>.</summary>
    public static VehicleController Build(VehicleSetup setup, Vector3 groundPosition, Quaternion rotation)
    {
        var root = new GameObject(setup.Name);
        // The lift runs along the vehicle's own up axis, so a tilted rotation moves the origin off
        // the ground point sideways as well as up.
        root.Transform.Position = groundPosition + Vector3.Transform(Vector3.UnitY * setup.RestHeight, rotation);
        root.Transform.Rotation = rotation;

        var chassis = root.AddComponent<BoxCollider>();
        chassis.Size = setup.ChassisSize;
        chassis.Center = setup.ChassisCenter;
        root.AddComponent<Rigidbody>().Mass = setup.Mass;

        var controller = root.AddComponent<VehicleController>();
        controller.SuspensionLength = setup.SuspensionLength;
        controller.SpringFrequency = setup.SpringFrequency;
        controller.EngineAcceleration = setup.EngineAcceleration;
        controller.MaxSpeedKmh = setup.MaxSpeedKmh;
        controller.MaxReverseKmh = setup.MaxReverseKmh;
        controller.BrakeDeceleration = setup.BrakeDeceleration;
        controller.MaxSteerDegrees = setup.MaxSteerDegrees;
        // Each axle adds its −X wheel, then its +X one: a HalfTrack of 0.9 mounts them at x = −0.9
        // and 0.9.
        foreach (var axle in setup.Axles)
            foreach (float side in new[] { -1f, 1f })
                controller.Wheels.Add(new VehicleWheel
                {
                    Mount = new Vector3(side * axle.HalfTrack, 0, axle.Z),
                    Radius = setup.WheelRadius,
                    Steers = axle.Steers,
                    Driven = axle.Driven,
                    Handbrake = axle.Handbrake,
                    Visual = Tyre(root.Transform, setup, side, axle),
                });

        // Once enabled, these settings make this the driven vehicle, ahead of those enabled
        // earlier.
        var camera = root.AddComponent<VehicleCameraSettings>();
        camera.Distance = setup.CameraDistance;
        camera.Height = setup.CameraHeight;
        camera.LookAtOffset = setup.CameraLookAt;
        return controller;
    }

    /// <summary>
    /// Returns the outer object, keeping the quarter turn and scale on its child, out of the
    /// rotation the controller records as the wheel's rest.
    /// </summary>
    private static Transform Tyre(Transform vehicle, VehicleSetup setup, float side, Axle axle)
    {
        // Names can repeat: axles at Z 2, −1 and −2.5 give two "Wheel RL". Z = 0 counts as front.
        var tyre = new GameObject(axle.Z >= 0 ? (side < 0 ? "Wheel FL" : "Wheel FR") : (side < 0 ? "Wheel RL" : "Wheel RR"));
        tyre.Transform.SetParent(vehicle, worldPositionStays: false);
        tyre.Transform.LocalPosition = new Vector3(side * axle.HalfTrack, -setup.SuspensionLength, axle.Z);
        var drawn = new GameObject("Tyre");
        drawn.Transform.SetParent(tyre.Transform, worldPositionStays: false);
        // A cylinder stands along Y; lay it on its side so it rolls about X.
        drawn.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // Scale applies before the turn, so Y is the width: radius 0.5 and width 0.3 give (1, 0.3,
        // 1).
        drawn.Transform.LocalScale = new Vector3(setup.WheelRadius * 2, setup.WheelWidth, setup.WheelRadius * 2);
        Draw(drawn, TyreMesh, Rubber);
        var hub = new GameObject("Hub");
        // As a child of the drawn tyre, the hub inherits its turn and scale.
        hub.Transform.SetParent(drawn.Transform, worldPositionStays: false);
        Draw(hub, HubMesh, Hub);
        return tyre.Transform;
    }

    private static void Draw(GameObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
