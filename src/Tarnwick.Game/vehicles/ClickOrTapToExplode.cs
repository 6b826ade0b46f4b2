using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Cameras;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game;

/// <summary>
/// A rock that the running crusher grinds down: while any of the crusher body's colliders touches
/// it, it is held, loses strength every physics step and shows its health bar; at no strength left
/// it bursts and counts as crushed, once. The crusher meets a rock with several colliders at once
/// (its body, its skirt), so the contacts are kept as a set: one of them ending while another
/// lasts changes nothing, and only the last one ending lets the rock go, with the strength it lost.
/// </summary>
public sealed class ClickOrTapToExplode : Component
{
    public const float WearPerStep = 0.008f;

    public Crusher? obj;
    /// <summary>Broken, or not touched by the crusher: while set the rock is not being ground.</summary>
    public bool flag = true;
    public float healthVal;

    private readonly HashSet<Collider> touching = [];

    /// <summary>The physics step that last wore the rock: a crusher touching it with several of its parts still grinds once a step.</summary>
    private long woreAtStep = -1;

    private CrusherRock? Rock => GetComponent<CrusherRock>();
    private bool CrusherRunning => obj is { IsRunning: true };

    /// <summary>A rock bursts in the step its strength runs out, so none left means it has broken (and goes at the frame's end).</summary>
    private bool Broken => Rock is { health: <= 0 };

    /// <summary>Whether one of the crusher's colliders touches the rock now.</summary>
    public bool Touched => touching.Count > 0;

    /// <summary>The crusher's body: the vehicle that carries the crusher, touching with any of its colliders.</summary>
    private bool IsCrusher(Collision collision) => obj is not null && collision.GameObject == obj.GameObject;

    private static GrindSound? Grind(Collision collision) => collision.GameObject.GetComponent<GrindSound>();

    protected override void OnCollisionEnter(Collision collision)
    {
        // Named once per contact: a rock resting on the road would otherwise log every step of the mission.
        World.Log.Info("Name : " + collision.GameObject.Name);
        if (!IsCrusher(collision)) return;
        bool first = touching.Count == 0;
        touching.Add(collision.Collider);
        if (first && CrusherRunning) Engage(collision);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (Broken || !IsCrusher(collision) || !CrusherRunning || Rock is not { } rock) return;
        // A contact that began with the rollers stopped is ground once they start.
        touching.Add(collision.Collider);
        if (flag) Engage(collision);
        long step = PhysicsWorld.Of(World).StepCount;
        if (step == woreAtStep) return;
        woreAtStep = step;
        obj!.SetCrushingEffects(true);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        rock.health -= WearPerStep;
        healthVal = rock.health;
        if (rock.healthBar is { } bar) bar.FillAmount = healthVal;
        if (rock.health > 0) return;
        Burst(collision, rock);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!IsCrusher(collision)) return;
        touching.Remove(collision.Collider);
        if (touching.Count > 0 || Broken) return;
        flag = true;
        Rock?.healthBarGO?.SetActive(false);
        obj?.SetCrushingEffects(false);
        Grind(collision)?.Let(this);
        // Held only while ground: let go, a rock left kinematic would stand frozen wherever the crusher left it.
        if (GetComponent<Rigidbody>() is { IsKinematic: true } body) body.IsKinematic = false;
    }

    private void Engage(Collision collision)
    {
        flag = false;
        Rock?.healthBarGO?.SetActive(true);
        Grind(collision)?.Grip(this);
    }

    private void Burst(Collision collision, CrusherRock rock)
    {
        flag = true;
        World.Log.Info("StartExplosion");
        obj!.counter++;
        World.Log.Info("Counter : " + obj.counter);
        rock.healthBarGO?.SetActive(false);
        if (GetComponent<MinimapMarker>() is { } marker) marker.Enabled = false;
        obj.SetCrushingEffects(false);
        Grind(collision)?.Let(this);
        CameraShake.Of(World).Kick(Transform.Position, Jolts.RockBurst);
        StartExplosion();
    }

    public void StartExplosion()
    {
        GameObject.BroadcastMessage("Explode");
        GameObject.Destroy(GameObject);
    }
}
