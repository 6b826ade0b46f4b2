using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// One ray-cast wheel: where its suspension is mounted on the body, how big it is, what it does
/// (steer, drive, hold with the handbrake) and, after each physics step, whether it touches the ground.
/// </summary>
[Serializable]
public sealed class VehicleWheel
{
    /// <summary>Top of the suspension in the vehicle's local space; the wheel hangs below it.</summary>
    public Vector3 Mount;
    public float Radius = 0.5f;
    public bool Steers;
    public bool Driven = true;
    public bool Handbrake = true;
    /// <summary>The drawn wheel, a child of the vehicle; placed at the wheel's centre and spun each frame.</summary>
    public Transform? Visual;

    public bool Grounded { get; internal set; }
    /// <summary>Distance from the mount to the wheel's centre along the body's down axis.</summary>
    public float Drop { get; internal set; }
    public float SteerDegrees { get; internal set; }
    public float SpinDegrees { get; internal set; }

    /// <summary>The visual's rest rotation, taken when the controller wakes, so models may lay their wheels on their side.</summary>
    internal Quaternion VisualRest = Quaternion.Identity;
}
