using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The crane's grab, used in the crane mission only: it tips and takes at any angle, with its own
/// drop effect. In any other mission it switches itself off and ignores everything it touches.
/// </summary>
public sealed class CraneJaw : LoadingJaw
{
    public GameObject? particlesGO;
    public GameObject? fillBar;

    public override GameObject? FillBar => fillBar;
    protected override GameObject? Particles => particlesGO;

    protected override bool Works => MissionCatalog.Current?.WorksCraneGrab == true;

    protected override void Start()
    {
        if (!Works)
        {
            Enabled = false;
            return;
        }
        FindLoads();
        if (GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
    }

    private float? loggedAngle;

    protected override void OnTriggerStay(Collider other)
    {
        if (!Works) return;
        // The angle is logged as it changes: a grab resting in the pile would otherwise log every step of the mission.
        float angle = Transform.LocalEulerAngles.Z;
        if (loggedAngle is not { } last || MathF.Abs(EulerAngles.Signed(angle - last)) > 0.05f)
        {
            World.Log.Info(angle.ToString(CultureInfo.InvariantCulture));
            loggedAngle = angle;
        }
        base.OnTriggerStay(other);
    }
}
