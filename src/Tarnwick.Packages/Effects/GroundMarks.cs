using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Effects;

/// <summary>
/// Marks left on the ground behind moving points: tyre tracks behind wheels, a ridge beside a
/// blade. Each source casts down as it travels; every <see cref="Spacing"/> metres over ground
/// within <see cref="Reach"/> it lays one mark from where it last touched to where it touches now.
/// The marks come from a fixed ring made on the first frame: the oldest is moved to the newest
/// place, so the trail never grows and nothing is made or destroyed while driving. A mark whose
/// ground goes (a collider switched off, an object deactivated) goes with it. Marks only change
/// the picture, so where nothing draws the world the ring waits to be made and no source casts.
/// </summary>
public sealed class GroundMarks : Component
{
    public List<Transform> Sources = new();
    /// <summary>How far below a source the ground may lie for it to leave a mark.</summary>
    public float Reach = 1f;
    public float Spacing = 0.5f;
    public int Capacity = 200;
    public Mesh? Mark;
    public Material? Material;
    /// <summary>Width across the trail and height of a mark; its length is the distance travelled.</summary>
    public float Width = 0.4f, Height = 1f;
    /// <summary>Each mark is this much longer than its step, so neighbours meet on bends.</summary>
    public float Overlap = 1.1f;
    /// <summary>Metres off the ground along its normal, clear of the surface's depth.</summary>
    public float Lift = 0.015f;
    /// <summary>The body carrying the sources: its own colliders are not ground.</summary>
    public Rigidbody? Ignoring;

    private Slot[] ring = [];
    private Trail[] trails = [];
    private int next;

    private struct Slot
    {
        public GameObject Object;
        public Collider? Ground;
    }

    private struct Trail
    {
        public Vector3 From;
        public Vector3 Ground;
        public bool Touching;
    }

    /// <summary>Marks on the ground now.</summary>
    public int ShownCount { get; private set; }

    private bool built;

    protected override void Start()
    {
        if (RenderScene.Of(World).Drawn) Build();
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < trails.Length; i++) trails[i].Touching = false;
    }

    protected override void OnDestroy()
    {
        foreach (var slot in ring)
            if (slot.Object is { IsDestroyed: false }) GameObject.Destroy(slot.Object);
        ring = [];
    }

    protected override void LateUpdate()
    {
        // Headless, a campaign's vehicles would make a thousand marks and cast for them every
        // frame for nobody: a twentieth of the run.
        if (!RenderScene.Of(World).Drawn) return;
        if (!built) Build();
        if (ring.Length == 0) return;
        if (trails.Length != Sources.Count) trails = new Trail[Sources.Count];
        var physics = PhysicsWorld.Of(World);
        for (int i = 0; i < Sources.Count; i++)
        {
            ref var trail = ref trails[i];
            var at = Sources[i].Position;
            // Casts only once a source has gone a step: most frames a trail costs one distance.
            if (trail.Touching && Vector3.DistanceSquared(at, trail.From) < Spacing * Spacing) continue;
            bool hit = physics.Raycast(at, -Vector3.UnitY, out var ground, Reach, ignoring: Ignoring);
            // Only the land leaves marks: on a moving body they would hang in the air once it moved.
            if (!hit || ground.Rigidbody is not null)
            {
                trail.Touching = false;
                continue;
            }
            if (trail.Touching && Vector3.DistanceSquared(ground.Point, trail.Ground) < 9 * Spacing * Spacing)
                Lay(trail.Ground, ground.Point, ground.Normal, ground.Collider);
            trail = new Trail { From = at, Ground = ground.Point, Touching = true };
        }
        HideOrphans();
    }

    private void Lay(Vector3 from, Vector3 to, Vector3 normal, Collider ground)
    {
        var along = to - from;
        along -= normal * Vector3.Dot(along, normal);
        float length = along.Length();
        if (length < 1e-3f) return;
        ref var slot = ref ring[next];
        next = (next + 1) % ring.Length;
        var t = slot.Object.Transform;
        t.Position = (from + to) / 2 + normal * Lift;
        t.Rotation = Transform.LookRotation(along / length, normal);
        t.LocalScale = new Vector3(Width, Height, length * Overlap);
        slot.Ground = ground;
        if (!slot.Object.ActiveSelf)
        {
            slot.Object.SetActive(true);
            ShownCount++;
        }
    }

    /// <summary>Marks on a snow piece the roller took away would float: they leave with their ground.</summary>
    private void HideOrphans()
    {
        for (int i = 0; i < ring.Length; i++)
        {
            ref var slot = ref ring[i];
            if (slot.Ground is not { } ground || (ground.Enabled && ground.GameObject.ActiveInHierarchy)) continue;
            slot.Ground = null;
            slot.Object.SetActive(false);
            ShownCount--;
        }
    }

    private void Build()
    {
        built = true;
        OnDestroy();
        if (Mark is null || Material is null || Capacity <= 0) return;
        ring = new Slot[Capacity];
        for (int i = 0; i < ring.Length; i++)
        {
            var obj = new GameObject(World, $"{Name} mark");
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = Mark;
            renderer.Material = Material;
            renderer.CastShadows = false;
            obj.SetActive(false);
            ring[i].Object = obj;
        }
        next = 0;
        ShownCount = 0;
    }
}
