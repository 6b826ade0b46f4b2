using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game;

/// <summary>
/// A rock that the running crusher grinds down: while it touches the crusher's body it is held,
/// loses strength every physics step and shows its health bar; at no strength left it bursts and
/// counts as crushed, once. Leaving the crusher keeps the strength lost, and only a new contact
/// with the crusher running lets it break again.
/// </summary>
public sealed class ClickOrTapToExplode : Component
{
    public const string CrusherBody = "Snow Crusher";
    public const float WearPerStep = 0.008f;

    public Crusher? obj;
    /// <summary>Broken, or let go by the crusher: while set the rock cannot break.</summary>
    public bool flag;
    public float healthVal;

    /// <summary>The physics step that last wore the rock: a crusher touching it with several of its parts still grinds once a step.</summary>
    private long woreAtStep = -1;

    private CrusherRock? Rock => GetComponent<CrusherRock>();
    private bool CrusherRunning => obj is { IsRunning: true };

    private static bool IsCrusher(Collision collision) => collision.GameObject.Name == CrusherBody;

    private static AudioSource? CrushingSound(Collision collision) => collision.GameObject.GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        // Named once per contact: a rock resting on the road would otherwise log every step of the mission.
        World.Log.Info("Name : " + collision.GameObject.Name);
        if (!IsCrusher(collision) || !CrusherRunning) return;
        flag = false;
        Rock?.healthBarGO?.SetActive(true);
        CrushingSound(collision)?.Play();
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (!IsCrusher(collision) || !CrusherRunning || Rock is not { } rock) return;
        long step = PhysicsWorld.Of(World).StepCount;
        if (step == woreAtStep) return;
        woreAtStep = step;
        obj!.SetCrushingEffects(true);
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        rock.health -= WearPerStep;
        healthVal = rock.health;
        if (rock.healthBar is { } bar) bar.FillAmount = healthVal;
        if (rock.health > 0) return;
        World.Log.Info("StartExplosion");
        if (flag) return;
        flag = true;
        obj.counter++;
        World.Log.Info("Counter : " + obj.counter);
        rock.healthBarGO?.SetActive(false);
        if (GetComponent<MinimapMarker>() is { } marker) marker.Enabled = false;
        obj.SetCrushingEffects(false);
        CrushingSound(collision)?.Stop();
        StartExplosion();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!IsCrusher(collision)) return;
        flag = true;
        Rock?.healthBarGO?.SetActive(false);
        obj?.SetCrushingEffects(false);
        CrushingSound(collision)?.Stop();
    }

    public void StartExplosion()
    {
        GameObject.BroadcastMessage("Explode");
        GameObject.Destroy(GameObject);
    }
}
