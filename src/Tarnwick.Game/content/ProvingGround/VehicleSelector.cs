using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Cameras;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Minimap;
using Tarnwick.Packages.Tweens;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>
/// Hands the driving to one vehicle of the proving ground at a time: the number keys 1 to 5 pick
/// it by vehicle kind, the others are parked (body held, controller and camera settings off);
/// 0 gets out and walks (every vehicle parked, the driving camera and controls off).
/// C switches between arrow buttons and the steering wheel; V walks the driving camera round the
/// vehicle, to look at it from the side and the front. While tool-up (R) is held, every animated
/// part of the driven vehicle (the dumper's bed, the cleaner's arms) plays forward, tool-down (F)
/// back. The tool toggle (E) switches the driven vehicle's effects and spinning rollers on and off;
/// X bursts the nearest rock. The excavator's joysticks slide on screen while it is driven. The
/// digits, C, V and X are this yard's own and are read as keys; the rest are the game's actions.
/// </summary>
public sealed class VehicleSelector : Component
{
    private static readonly Key[] NumberKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];
    public const int OnFoot = -1;

    public VehicleController[] Vehicles = [];
    public DrivingCamera? Camera;
    public GameObject? DriveCanvas;
    /// <summary>The walking character's person, controller and camera objects.</summary>
    public GameObject[] Walker = [];
    public MinimapController? Minimap;
    public GameObject? Joysticks;
    public JointBinding[] ArmBindings = [];
    /// <summary>Rocks this close to the driver (metres) can be burst with X.</summary>
    public float BurstReach = 15f;
    public int Driven = 0;

    private float partsDirection;

    protected override void Start() => Drive(Driven);

    protected override void Update()
    {
        var input = World.Input;
        for (int i = 0; i < NumberKeys.Length && i < Vehicles.Length; i++)
            if (input.IsKeyPressed(NumberKeys[i])) Drive(i);
        if (input.IsKeyPressed(Key.Digit0)) Drive(OnFoot);
        if (input.IsKeyPressed(Key.C))
            DrivingControls.SetControlKind(DrivingControls.ControlKind == DrivingControlKind.Buttons
                ? DrivingControlKind.SteeringWheel : DrivingControlKind.Buttons);
        if (Driven >= 0 && Driven < Vehicles.Length)
        {
            float direction = JoystickMath.KeyAxis(input.IsActionDown(InputAction.ToolDown), input.IsActionDown(InputAction.ToolUp));
            if (direction != partsDirection) MoveParts(Vehicles[Driven], partsDirection = direction);
            if (input.IsActionPressed(InputAction.ToolToggle)) ToggleEffects(Vehicles[Driven].GameObject);
        }
        if (input.IsKeyPressed(Key.X)) BurstNearestRock();
    }

    private static void MoveParts(VehicleController vehicle, float direction)
    {
        foreach (var part in vehicle.GetComponentsInChildren<Animator>()) part.SetFloat("Direction", direction);
    }

    private static void ToggleEffects(GameObject vehicle)
    {
        var effects = vehicle.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        bool on = !effects.Any(e => e.GameObject.ActiveSelf);
        foreach (var effect in effects) effect.GameObject.SetActive(on);
        foreach (var tween in vehicle.GetComponentsInChildren<RotationTween>(includeInactive: true)) tween.Enabled = on;
    }

    private void BurstNearestRock()
    {
        var from = Driven >= 0 && Driven < Vehicles.Length ? Vehicles[Driven].Transform.Position
            : Walker.Length > 0 ? Walker[0].Transform.Position : Transform.Position;
        var rock = World.AllObjects
            .Where(o => o.CompareTag("snowyRock") && o.ActiveInHierarchy && Vector3.Distance(o.Transform.Position, from) < BurstReach)
            .MinBy(o => Vector3.Distance(o.Transform.Position, from));
        if (rock is null) return;
        CameraShake.Of(World).Kick(rock.Transform.Position, Jolts.RockBurst);
        rock.BroadcastMessage("Explode");
        GameObject.Destroy(rock);
    }

    /// <summary>Drives vehicle <paramref name="kind"/>, or walks for <see cref="OnFoot"/>.</summary>
    public void Drive(int kind)
    {
        // The parts of the vehicle left behind stop where they are.
        if (Driven >= 0 && Driven < Vehicles.Length && partsDirection != 0) MoveParts(Vehicles[Driven], 0);
        partsDirection = 0;
        Driven = kind;
        bool walking = kind == OnFoot;
        foreach (var obj in Walker) obj.SetActive(walking);
        Camera?.GameObject.SetActive(!walking);
        DriveCanvas?.SetActive(!walking);
        const int excavator = 4;
        if (Joysticks is not null) Joysticks.Transform.LocalPosition = kind == excavator ? ExcavatorSticks.Shown : ExcavatorSticks.Parked;
        foreach (var binding in ArmBindings) binding.Enabled = kind == excavator;
        if (Minimap is not null) Minimap.Target = walking && Walker.Length > 0 ? Walker[0].Transform : null;
        for (int k = 0; k < Vehicles.Length; k++)
        {
            bool drive = k == kind;
            var vehicle = Vehicles[k];
            vehicle.GetComponent<Rigidbody>()!.IsKinematic = !drive;
            vehicle.Enabled = drive;
            vehicle.GetComponent<VehicleCameraSettings>()!.Enabled = drive;
        }
    }
}
