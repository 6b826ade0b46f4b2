using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Cameras;

namespace Tarnwick.Packages.Vehicles;

/// <summary>
/// The driving camera rig: follows the driven vehicle (the one whose camera settings were enabled
/// last) in the view the player chose for it (chase, close chase, its tool view, high; V steps
/// through them and each vehicle keeps its own), easing towards its place so bumps and turns do
/// not shake the view. The player swings it round with the look button or the right stick and
/// zooms with the wheel; it never stands inside the land, a building or another vehicle
/// (<see cref="FollowRig"/>). Put it on an object with a <see cref="Camera"/>.
/// </summary>
public sealed class DrivingCamera : Component
{
    /// <summary>How quickly the camera closes on its place; higher is tighter.</summary>
    public float Sharpness = 4f;
    /// <summary>Shows the view's name for a moment after it changes; optional.</summary>
    public Text? ViewLabel;
    public float ViewLabelSeconds = 2f;

    private readonly FollowRig rig = new(InputContext.Driving);
    private VehicleCameraSettings? following;
    private Vector3 heading = Vector3.UnitZ;
    private double labelUntil = double.NegativeInfinity;

    public VehicleCameraSettings? Following => following;
    public CameraOrbit Orbit => rig.Orbit;

    /// <summary>The view shown of the vehicle followed now (chase before any vehicle is followed).</summary>
    public CameraView View => following is null ? CameraView.Chase : CameraViewChoice.Of(World)[following.GameObject.Name];

    public static string NameOf(CameraView view, VehicleCameraSettings settings) => view switch
    {
        CameraView.CloseChase => "Close chase",
        CameraView.Tool => settings.ToolViewName,
        CameraView.High => "High view",
        _ => "Chase view",
    };

    protected override void OnEnable()
    {
        following = null; // snap to the vehicle on the first frame
        rig.Orbit.Reset();
    }

    protected override void OnDisable() => ViewLabel?.GameObject.SetActive(false);

    /// <summary>Steps the followed vehicle's view on to the next one and names it on screen.</summary>
    public void NextView()
    {
        if (following is null) return;
        var choice = CameraViewChoice.Of(World);
        var next = (CameraView)(((int)choice[following.GameObject.Name] + 1) % Enum.GetValues<CameraView>().Length);
        choice[following.GameObject.Name] = next;
        ShowName(NameOf(next, following));
    }

    protected override void LateUpdate()
    {
        var settings = DrivenVehicle.Settings(World);
        if (settings is null) return;
        bool fresh = settings != following;
        following = settings;
        if (fresh)
        {
            rig.Orbit.Reset();
            ShowName(NameOf(View, settings));
        }
        if (World.Input.IsActionPressed(InputAction.CycleView)) NextView();
        rig.Orbit.Update(World, settings.RightStickTurnsView);
        if (ViewLabel is not null && World.Time.RealTimeAsDouble > labelUntil) ViewLabel.GameObject.SetActive(false);

        var target = settings.Transform;
        var flat = target.Forward with { Y = 0 };
        if (flat.LengthSquared() > 1e-4f) heading = Vector3.Normalize(flat);
        var (from, look) = Frame(View, settings, target.Position, heading);
        rig.Place(Transform, look, from, target, Sharpness, snap: fresh);
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = settings.FieldOfView;
    }

    /// <summary>
    /// Where a view stands and what it looks at, for a vehicle at <paramref name="position"/> facing
    /// <paramref name="heading"/> (level): the vehicle's own tilt is left out, so bumps do not swing the view.
    /// </summary>
    public static (Vector3 From, Vector3 Look) Frame(CameraView view, VehicleCameraSettings settings, Vector3 position, Vector3 heading)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
        Vector3 Local(Vector3 p) => position + Vector3.Transform(p, turn);
        var look = Local(settings.LookAtOffset);
        return view switch
        {
            CameraView.CloseChase => (position - heading * settings.Distance * 0.55f + Vector3.UnitY * settings.Height * 0.6f, look),
            CameraView.Tool => (Local(settings.ToolViewFrom), Local(settings.ToolViewAt)),
            CameraView.High => (position - heading * settings.Distance * 0.6f + Vector3.UnitY * (settings.Height * 2.5f + settings.Distance), look),
            _ => (position - heading * settings.Distance + Vector3.UnitY * settings.Height, look),
        };
    }

    private void ShowName(string name)
    {
        if (ViewLabel is null) return;
        ViewLabel.Value = name;
        ViewLabel.GameObject.SetActive(true);
        labelUntil = World.Time.RealTimeAsDouble + ViewLabelSeconds;
    }
}
