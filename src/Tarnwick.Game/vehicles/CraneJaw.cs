using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game;

/// <summary>
/// The crane's grab, used in the crane mission only: it tips and takes at any angle, with its own
/// drop effect. It lets its load go only over the dumper's bed, higher than the bed's walls: a grab
/// that meets the bed lower down has come through a wall and drops nothing until it has left the
/// bed and come back over the top. In any other mission it switches itself off and ignores
/// everything it touches.
/// </summary>
public sealed class CraneJaw : LoadingJaw
{
    public GameObject? particlesGO;
    public GameObject? fillBar;
    /// <summary>The top of the bed the loads go into, set by the yard's builder.</summary>
    public BedOpening? bed;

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
        if (GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
    }

    /// <summary>The grab's underside is higher than the dumper's walls: driven over the bed from here, it lets its load go.</summary>
    public bool ClearsBedWalls => bed is not null && bed.HigherThanWalls(Bottom);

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
        if (other.GetComponent<BedOpening>() is { } met && met.BelowRim(Bottom)) dumperFlag = false;
        base.OnTriggerStay(other);
    }

    protected override bool CanTipInto(Collider bed) => bed.GetComponent<BedOpening>() is not { } opening || opening.Over(Bottom);

    /// <summary>The middle of the grab's underside: what has to clear the bed's walls.</summary>
    private Vector3 Bottom => GetComponent<BoxCollider>() is { } box
        ? Transform.TransformPoint(box.Center - Vector3.UnitY * (box.Size.Y / 2))
        : Transform.Position;
}
