using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Effects;

/// <summary>
/// On the message "Explode", hides its object's mesh and colliders and bursts it into physical
/// fragments that fly apart, shrink away and are removed. The fragments live on their own, so
/// the exploded object may be destroyed straight after.
/// </summary>
public sealed class MeshExplosion : Component
{
    public const int MinFragments = 8, MaxFragments = 90;

    public int FragmentCount = 40;
    /// <summary>Outward speed of the fragments in metres per second.</summary>
    public float Speed = 4f;
    /// <summary>Seconds from the burst until the last fragment is gone.</summary>
    public float Lifetime = 2.5f;
    /// <summary>Mass of the whole burst, shared by the fragments.</summary>
    public float Mass = 60f;

    public bool HasExploded { get; private set; }

    /// <summary>Bursts once; later calls do nothing.</summary>
    public void Explode()
    {
        if (HasExploded) return;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Mesh is not { } mesh) return;
        HasExploded = true;

        var (centre, size) = WorldBounds(mesh);
        var burst = new GameObject(World, $"{Name} fragments");
        burst.Transform.Position = centre;
        var fade = burst.AddComponent<FragmentBurst>();
        fade.Lifetime = Lifetime;
        burst.AddComponent<ParticleEmitter>().Settings = ParticleSettings.Dust with
        {
            MaxParticles = 24, RatePerSecond = 200, Duration = 0.15f, Lifetime = Math.Min(1.6f, Lifetime * 0.8f), Speed = Speed * 0.5f,
            SpreadDegrees = 90, StartSize = MathF.Max(size.X, size.Z) * 0.35f, EndSize = MathF.Max(size.X, size.Z) * 0.9f,
        };

        int count = Math.Clamp(FragmentCount, MinFragments, MaxFragments);
        float pieceSize = MathF.Cbrt(size.X * size.Y * size.Z / count);
        // The rock's own material, grain and all: the pieces read as the inside of the same stone.
        var material = renderer.Material ?? new Material(Color.Gray, name: $"{Name} fragments");
        var random = new Random(EffectSeed.Of(Name, World.Time.FrameCount));
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * size * 0.7f;
            // Many small chips and a few big chunks, each an uneven slab rather than a cube.
            float bigness = 0.55f + 1.1f * random.NextSingle() * random.NextSingle();
            var scale = pieceSize * bigness * new Vector3(0.7f + 0.6f * random.NextSingle(), 0.5f + 0.6f * random.NextSingle(), 0.7f + 0.6f * random.NextSingle());
            var fragment = new GameObject(World, "Fragment");
            fragment.Transform.SetParent(burst.Transform, worldPositionStays: false);
            fragment.Transform.LocalPosition = offset;
            fragment.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6.28f, random.NextSingle() * 6.28f, 0);
            // The body keeps its scale; only the drawn piece under it shrinks, so fading never moves the simulation.
            fragment.AddComponent<BoxCollider>().Size = scale;
            var piece = new GameObject(World, "Piece");
            piece.Transform.SetParent(fragment.Transform, worldPositionStays: false);
            piece.Transform.LocalScale = scale;
            var look = piece.AddComponent<MeshRenderer>();
            look.Mesh = EffectMeshes.Cube;
            look.Material = material;
            var body = fragment.AddComponent<Rigidbody>();
            body.Mass = Mass / count;
            var outward = offset.LengthSquared() > 1e-6f ? Vector3.Normalize(offset) : Vector3.UnitY;
            body.Velocity = (outward + Vector3.UnitY * 0.8f) * Speed * (0.6f + 0.6f * random.NextSingle());
            body.AngularVelocity = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 14f;
        }

        foreach (var r in GetComponentsInChildren<MeshRenderer>()) r.Enabled = false;
        foreach (var c in GetComponentsInChildren<Collider>()) c.Enabled = false;
    }

    private (Vector3 Centre, Vector3 Size) WorldBounds(Mesh mesh)
    {
        var localCentre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var size = Vector3.Max((mesh.BoundsMax - mesh.BoundsMin) * Vector3.Abs(Transform.LossyScale), new Vector3(0.05f));
        return (Transform.TransformPoint(localCentre), size);
    }
}
