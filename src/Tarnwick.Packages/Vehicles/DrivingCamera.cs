using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// The driving camera rig: follows the driven vehicle (the one whose camera settings were enabled
/// last) from behind and above by those settings, easing towards its place so bumps and turns
/// do not shake the view, never below the ground under it and never inside another vehicle.
/// Put it on an object with a <see cref="Camera"/>.
/// </summary>
public sealed class DrivingCamera : Component
{
    /// <summary>How quickly the camera closes on its place; higher is tighter.</summary>
    public float Sharpness = 4f;
    /// <summary>Metres the camera keeps above the static ground below it.</summary>
    public float GroundClearance = 0.8f;
    /// <summary>Degrees round the vehicle from straight behind it, turning with the vehicle; 180 looks at its front.</summary>
    public float ViewAngle;

    private VehicleCameraSettings? following;
    private Vector3 heading = Vector3.UnitZ;
    // The driven vehicle's body and the cast's filter live here, so the frame's cast allocates no closure.
    private Rigidbody? ownBody;
    private Func<Collider, bool>? otherVehicle;

    public VehicleCameraSettings? Following => following;

    protected override void OnEnable() => following = null; // snap to the vehicle on the first frame

    protected override void LateUpdate()
    {
        var settings = DrivenVehicle.Settings(World);
        if (settings is null) return;
        var target = settings.Transform;
        var flat = target.Forward with { Y = 0 };
        if (flat.LengthSquared() > 1e-4f) heading = Vector3.Normalize(flat);

        var back = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, ViewAngle * MathF.PI / 180f));
        var wanted = target.Position - back * settings.Distance + Vector3.UnitY * settings.Height;
        float blend = 1f - MathF.Exp(-Sharpness * World.Time.DeltaTime);
        var position = settings == following ? Vector3.Lerp(Transform.Position, wanted, blend) : wanted;
        following = settings;
        var look = target.TransformPoint(settings.LookAtOffset);
        Transform.Position = AboveGround(InFrontOfOtherVehicles(settings, look, position));
        Transform.LookAt(look);
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = settings.FieldOfView;
    }

    /// <summary>Pulled in ahead of any other vehicle standing between the driven one and the camera, so the view never starts inside it.</summary>
    private Vector3 InFrontOfOtherVehicles(VehicleCameraSettings settings, Vector3 look, Vector3 position)
    {
        const float margin = 0.4f, nearest = 1.5f;
        var toCamera = position - look;
        float length = toCamera.Length();
        if (length < 1e-4f) return position;
        ownBody = settings.GetComponent<Rigidbody>();
        otherVehicle ??= c => c.AttachedRigidbody is { } body && body != ownBody && body.GetComponent<VehicleController>() is not null;
        if (!PhysicsWorld.Of(World).Raycast(look, toCamera, out var hit, length + margin, otherVehicle)) return position;
        return look + toCamera / length * MathF.Max(nearest, hit.Distance - margin);
    }

    private Vector3 AboveGround(Vector3 position)
    {
        const float probeHeight = 50f;
        var physics = PhysicsWorld.Of(World);
        var from = position + Vector3.UnitY * probeHeight;
        // Only static ground counts: rocks and vehicles passing under the camera must not bounce it.
        if (physics.Raycast(from, -Vector3.UnitY, out var hit, probeHeight * 2, c => c.AttachedRigidbody is null))
            position.Y = MathF.Max(position.Y, hit.Point.Y + GroundClearance);
        return position;
    }
}
