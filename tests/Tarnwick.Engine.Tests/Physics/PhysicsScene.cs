/*
 * Gives the physics tests a small world to build in and a recorder for what it reports.
 * PhysicsScene owns the World, makes box objects and bodies in it, and advances it by fixed steps.
 * EventLog is a component that turns the engine's callbacks into entries of kind, other object's
 * name and step number. A test attaches a log, runs Steps and then queries the log, so callbacks
 * from before it was attached are not in it.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>A fresh world with helpers to build bodies and colliders and to run whole steps; disposing it releases the simulation.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public World World { get; } = new();
    public PhysicsWorld Physics => PhysicsWorld.Of(World);

    /// <summary>
    /// The box has no Rigidbody and so is static; pass the result to Body to make it dynamic or
    /// kinematic.
    /// </summary>
    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new GameObject(World, name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// y is the height of the top surface: the slab is 1 m thick, so its centre goes half a metre
    /// lower.
    /// </summary>
    public GameObject Ground(float y = 0f) => Box("ground", new Vector3(0, y - 0.5f, 0), new Vector3(100, 1, 100));

    public Rigidbody Body(GameObject obj, bool kinematic = false, bool gravity = true)
    {
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    public void Dispose() => World.Dispose();

    /// <summary>Frames of exactly one fixed step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Clock.FixedStep);
    }
}

/// <summary>Writes down every trigger and contact callback its object receives, with the step it came in.</summary>
internal sealed class EventLog : Component
{
    public readonly List<(string Kind, string Other, long Step)> Entries = new();

    public int Count(string kind, string other) => Entries.Count(e => e.Kind == kind && e.Other == other);
    public int Count(string kind) => Entries.Count(e => e.Kind == kind);
    public long[] StepsOf(string kind, string other) => Entries.Where(e => e.Kind == kind && e.Other == other).Select(e => e.Step).ToArray();
    public IEnumerable<string> Lines => Entries.Select(e => $"{e.Step} {e.Kind} {e.Other}");

    /// <summary>
    /// Reads the step count during the callback, so events of the first step carry the number 1.
    /// </summary>
    private void Note(string kind, string other) => Entries.Add((kind, other, PhysicsWorld.Of(World).StepCount));

    protected override void OnTriggerEnter(Collider other) => Note("enter", other.GameObject.Name);
    protected override void OnTriggerStay(Collider other) => Note("stay", other.GameObject.Name);
    protected override void OnTriggerExit(Collider other) => Note("exit", other.GameObject.Name);
    /// <summary>
    /// Contacts get words of their own, start, touch and end, so that a count of "enter" or "stay"
    /// cannot take in a solid collision.
    /// </summary>
    protected override void OnCollisionEnter(Collision c) => Note("start", c.GameObject.Name);
    protected override void OnCollisionStay(Collision c) => Note("touch", c.GameObject.Name);
    protected override void OnCollisionExit(Collision c) => Note("end", c.GameObject.Name);
}
