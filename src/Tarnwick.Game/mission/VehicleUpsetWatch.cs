using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// Reports failure to the controller when the run cannot go on: the driven vehicle has lain on
/// its side or roof for <see cref="UpsetSeconds"/> of game time, or it (or the walking character)
/// has fallen well below the mission's start marker. It reports once.
/// </summary>
public sealed class VehicleUpsetWatch : Component
{
    public UIScript controller = null!;
    public float UpsetSeconds = 3f;
    /// <summary>The vehicle's up axis pointing less upward than this (about 70° of tilt) counts as on its side.</summary>
    public float UprightAtLeast = 0.35f;
    /// <summary>Metres below the start marker that are off the mission's ground.</summary>
    public float FallDepth = 20f;

    private float upsetFor;
    private bool reported;

    protected override void FixedUpdate()
    {
        if (reported) return;
        float floor = controller.POS[General.CurrentLevel].Transform.Position.Y - FallDepth;
        var vehicle = DrivenVehicle.Controller(World)?.Transform;
        upsetFor = vehicle is not null && vehicle.Up.Y < UprightAtLeast ? upsetFor + World.Time.DeltaTime : 0f;
        bool fell = vehicle?.Position.Y < floor || controller.ThirdPerson.Transform.Position.Y < floor;
        if (upsetFor < UpsetSeconds && !fell) return;
        reported = true;
        controller.FailFunction();
    }
}
