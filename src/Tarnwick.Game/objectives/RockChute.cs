using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// The rock chute over a loading bay (on the bay's trigger volume): while the dumper's
/// "DumperTrigger" stands in the bay, nearly still, it lets one rock of <see cref="rocks"/> fall
/// every <see cref="interval"/> seconds, from above <see cref="target"/> (the bed), until all have
/// fallen. Driving out stops the fall; coming back resumes it.
/// </summary>
public sealed class RockChute : Component
{
    /// <summary>The rock bodies to drop, inactive until their turn.</summary>
    public GameObject[] rocks = [];
    /// <summary>What the rocks fall onto; the chute's own object when none is set.</summary>
    public Transform? target;
    public float interval = 0.35f;
    public float dropHeight = 3.2f;
    /// <summary>Faster than this (m/s) the dumper is passing through, not standing under the chute.</summary>
    public float standingSpeed = 1.2f;
    /// <summary>The dumper's body, the only one the chute drops rocks for.</summary>
    public GameObject? dumperBody;

    private Collider? dumper;
    private float waited;
    private int dropped;
    private readonly Random scatter = new(12);

    public int Dropped => dropped;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject == dumperBody) dumper = other;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == dumper) dumper = null;
    }

    protected override void FixedUpdate()
    {
        if (dumper is null || dropped >= rocks.Length) return;
        if (dumper.AttachedRigidbody is { } body && body.Velocity.Length() > standingSpeed) return;
        waited += Clock.FixedStep;
        if (waited < interval) return;
        waited = 0;
        Drop(rocks[dropped++]);
    }

    private void Drop(GameObject rock)
    {
        var over = target ?? Transform;
        // A little spread, so the rocks heap across the bed rather than stack on one spot.
        var spread = over.Right * (scatter.NextSingle() - 0.5f) * 1.2f + over.Forward * (scatter.NextSingle() - 0.5f) * 2f;
        rock.Transform.Position = over.Position + spread + Vector3.UnitY * dropHeight;
        rock.SetActive(true);
    }
}
