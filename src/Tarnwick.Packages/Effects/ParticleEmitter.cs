/*
 * Draws particles by recycling a fixed pool of mesh objects, switching them on and off instead of
 * creating one per particle. BuildPool makes the objects hidden; each Update ages and moves the
 * live ones, hides the expired, then has Emit refill idle slots as the emission rate allows. Show
 * copies a particle's state to its object, and Kill returns it to the pool. Emit and Kill keep
 * AliveCount in step with the Alive flags, so change those flags only through them.
 */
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
        public Quaternion Rotation;
        public Vector3 SpinAxis;
        public Vector3 Aspect;
        public float Age;
        public float Life;
        public bool Alive;
    }

    private Particle[] pool = [];
    /// <summary>
    /// The settings the pool was made from, null before the first build. Records compare by value,
    /// so swapping in an equal copy keeps the pool.
    /// </summary>
    private ParticleSettings? builtFor;
    /// <summary>
    /// Particles owed but not yet emitted, fraction included.
    /// </summary>
    private float emitDebt;
    private float liveTime;
    private Random random = new(0);

    public int AliveCount { get; private set; }
    /// <summary>Particles emitted since the object last became active.</summary>
    public int EmittedCount { get; private set; }

    protected override void Awake() => random = new Random(EffectSeed.Of(Name, World.Time.FrameCount));

    protected override void OnEnable()
    {
        emitDebt = 0;
        liveTime = 0;
        EmittedCount = 0;
        if (builtFor != Settings) BuildPool();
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
        if (builtFor != s) BuildPool(); // the settings were swapped for others
        // Floored at zero, since a long frame with strong drag would otherwise turn the velocity
        // round.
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

        liveTime += dt;
        // Only emission stops here; the loop above has already moved the live particles, which fly
        // on until they expire.
        if (s.Duration > 0 && liveTime > s.Duration) return;
        // A lower quality level shows fewer particles of the same kind, not shorter-lived ones.
        float density = GraphicsSettings.Of(World).Quality.EffectDensity;
        // At 30 a second and full density, a 0.016 s frame adds 0.48, so the third frame reaches
        // 1.44, emits one and carries 0.44 over. The cap keeps a full pool from storing up an
        // endless backlog.
        emitDebt = MathF.Min(emitDebt + s.RatePerSecond * density * dt, pool.Length);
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
        // The teardown above drops particles without Kill, so the count is reset by hand.
        AliveCount = 0;
        var material = EffectMeshes.MaterialFor(Settings.Color, Settings.Emission);
        builtFor = Settings;
        pool = new Particle[Math.Max(0, Settings.MaxParticles)];
        for (int i = 0; i < pool.Length; i++)
        {
            // The object gets no parent here, so it doesn't follow the emitter, and OnDisable and
            // OnDestroy must deal with it explicitly.
            var obj = new GameObject(World, $"{Name} particle");
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = EffectMeshes.For(Settings.Shape);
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
        var spot = new Vector3(2 * random.NextSingle() - 1, 2 * random.NextSingle() - 1, 2 * random.NextSingle() - 1) * s.EmitExtent;
        p.Position = s.EmitExtent == Vector3.Zero ? Transform.Position : Transform.TransformPoint(spot);
        p.Velocity = RandomInCone(axis, s.SpreadDegrees) * speed;
        p.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * MathF.Tau, random.NextSingle() * MathF.Tau, 0);
        p.SpinAxis = RandomInCone(Vector3.UnitY, 180);
        // Each one a little squashed its own way, so a cloud of them reads as lumps, not beads.
        p.Aspect = new Vector3(0.8f + 0.4f * random.NextSingle(), 0.6f + 0.4f * random.NextSingle(), 0.8f + 0.4f * random.NextSingle());
        p.Age = 0;
        // From 0.75 to 1.25 times the set lifetime, so particles emitted together don't vanish
        // together.
        p.Life = s.Lifetime * (0.75f + 0.5f * random.NextSingle());
        p.Alive = true;
        p.Object.SetActive(true);
        Show(ref p);
        AliveCount++;
        EmittedCount++;
    }

    private void Show(ref Particle p)
    {
        // Age stays below Life here because Update kills expired particles before showing them.
        float size = float.Lerp(Settings.StartSize, Settings.EndSize, p.Age / p.Life);
        var t = p.Object.Transform;
        t.Position = p.Position;
        t.Rotation = Settings.TumbleDegrees == 0 ? p.Rotation
            : Quaternion.CreateFromAxisAngle(p.SpinAxis, p.Age * Settings.TumbleDegrees * MathF.PI / 180f) * p.Rotation;
        t.LocalScale = p.Aspect * size;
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
        // Picking the cosine evenly, not the angle, spreads directions evenly over the cone's cap.
        // At 180 degrees cosMax is -1 and the whole sphere is covered; at 0 the result is the axis
        // itself.
        float cos = 1f - random.NextSingle() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = random.NextSingle() * MathF.Tau;
        // A nearly vertical axis is crossed with X instead, as a cross product of parallel vectors
        // is zero and can't be normalised. The axis must have unit length.
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        return axis * cos + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * sin;
    }
}
