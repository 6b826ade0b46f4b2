using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>
/// Emits small particles from its object while the object is active, up to a fixed count. Live
/// particles move in world space, so a moving vehicle leaves its spray behind; deactivating the
/// object clears them at once, and activating it starts afresh.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public ParticleSettings Settings = ParticleSettings.SnowSpray;

    private struct Particle
    {
        public GameObject Object;
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public bool Alive;
    }

    private Particle[] pool = [];
    private Material? material;
    private float emitDebt;
    private readonly Random random = new();

    public int AliveCount { get; private set; }
    /// <summary>Particles emitted since the object last became active.</summary>
    public int EmittedCount { get; private set; }

    protected override void OnEnable()
    {
        emitDebt = 0;
        EmittedCount = 0;
        if (pool.Length != Settings.MaxParticles) BuildPool();
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < pool.Length; i++) Kill(ref pool[i]);
    }

    protected override void OnDestroy()
    {
        foreach (var p in pool)
            if (p.Object is { IsDestroyed: false }) GameObject.Destroy(p.Object);
        pool = [];
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        if (dt <= 0) return;
        var s = Settings;
        if (pool.Length != s.MaxParticles) BuildPool(); // the settings were swapped for others
        float keep = MathF.Max(0f, 1f - s.Drag * dt);
        for (int i = 0; i < pool.Length; i++)
        {
            ref var p = ref pool[i];
            if (!p.Alive) continue;
            p.Age += dt;
            if (p.Age >= p.Life) { Kill(ref p); continue; }
            p.Velocity = p.Velocity * keep - Vector3.UnitY * (s.Gravity * dt);
            p.Position += p.Velocity * dt;
            Show(ref p);
        }

        emitDebt = MathF.Min(emitDebt + s.RatePerSecond * dt, pool.Length);
        for (int i = 0; i < pool.Length && emitDebt >= 1f; i++)
        {
            if (pool[i].Alive) continue;
            Emit(ref pool[i]);
            emitDebt -= 1f;
        }
    }

    private void BuildPool()
    {
        OnDestroy();
        AliveCount = 0;
        if (material is null || material.Color != Settings.Color) material = new Material(Settings.Color, name: $"{Name} particles");
        pool = new Particle[Math.Max(0, Settings.MaxParticles)];
        for (int i = 0; i < pool.Length; i++)
        {
            var obj = new GameObject(World, $"{Name} particle");
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = EffectMeshes.Cube;
            renderer.Material = material;
            renderer.CastShadows = false;
            obj.SetActive(false);
            pool[i].Object = obj;
        }
    }

    private void Emit(ref Particle p)
    {
        var s = Settings;
        var axis = Transform.TransformDirection(s.Direction.LengthSquared() > 0 ? Vector3.Normalize(s.Direction) : Vector3.UnitY);
        float speed = s.Speed * (1f + s.SpeedVariation * (2f * random.NextSingle() - 1f));
        p.Position = Transform.Position;
        p.Velocity = RandomInCone(axis, s.SpreadDegrees) * speed;
        p.Age = 0;
        p.Life = s.Lifetime * (0.75f + 0.5f * random.NextSingle());
        p.Alive = true;
        p.Object.SetActive(true);
        Show(ref p);
        AliveCount++;
        EmittedCount++;
    }

    private void Show(ref Particle p)
    {
        float size = float.Lerp(Settings.StartSize, Settings.EndSize, p.Age / p.Life);
        var t = p.Object.Transform;
        t.Position = p.Position;
        t.LocalScale = new Vector3(size);
    }

    private void Kill(ref Particle p)
    {
        if (!p.Alive) return;
        p.Alive = false;
        if (!p.Object.IsDestroyed) p.Object.SetActive(false);
        AliveCount--;
    }

    private Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        float cosMax = MathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - random.NextSingle() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = random.NextSingle() * MathF.Tau;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        return axis * cos + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * sin;
    }
}
