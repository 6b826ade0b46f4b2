using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>How an emitter looks and moves. Shared, read-only presets below; copy with <c>with</c> to vary one.</summary>
public sealed record ParticleSettings
{
    /// <summary>Never more alive at once than this; emission waits for a free slot.</summary>
    public int MaxParticles { get; init; } = 40;
    public float RatePerSecond { get; init; } = 30f;
    /// <summary>Seconds of emission after the emitter goes live, for one-off puffs; 0 emits for as long as it is live.</summary>
    public float Duration { get; init; }
    public float Lifetime { get; init; } = 1f;
    public float Speed { get; init; } = 3f;
    /// <summary>Each particle's speed varies by up to this fraction either way.</summary>
    public float SpeedVariation { get; init; } = 0.4f;
    /// <summary>Direction in the emitter's local space, and the half-angle of the cone around it in degrees.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    public float SpreadDegrees { get; init; } = 25f;
    /// <summary>Half the size of the box, in the emitter's local space, that particles start from: a drum's width rather than one point.</summary>
    public Vector3 EmitExtent { get; init; }
    public float Gravity { get; init; } = 9.81f;
    /// <summary>Fraction of velocity lost per second (air drag).</summary>
    public float Drag { get; init; } = 0.5f;
    public float StartSize { get; init; } = 0.15f;
    public float EndSize { get; init; } = 0.05f;
    public Color Color { get; init; } = Color.White;
    public ParticleShape Shape { get; init; } = ParticleShape.Chip;
    /// <summary>How much of its colour a particle keeps on its shaded side (see <see cref="Material.Emission"/>): snow in the air scatters light.</summary>
    public float Emission { get; init; }
    /// <summary>Top spin of each particle in degrees per second, about an axis of its own: chips and clumps tumble as they fly.</summary>
    public float TumbleDegrees { get; init; }

    /// <summary>
    /// Clumps thrown off a roller's drum: a shaded blue-grey, as snow in the air is lit from one
    /// side only, so the spray stands out against the sunlit snow it flies over.
    /// </summary>
    public static readonly ParticleSettings SnowSpray = new()
    {
        MaxParticles = 110, RatePerSecond = 110, Lifetime = 0.9f, Speed = 4f, SpreadDegrees = 38,
        Gravity = 6f, Drag = 1.2f, StartSize = 0.26f, EndSize = 0.07f, Color = new Color(0.66f, 0.73f, 0.86f),
        TumbleDegrees = 240, Shape = ParticleShape.Clump, Emission = 0.45f,
    };

    public static readonly ParticleSettings Dust = new()
    {
        MaxParticles = 30, RatePerSecond = 15, Lifetime = 1.8f, Speed = 1.2f, SpreadDegrees = 60,
        Gravity = -0.4f, Drag = 1.5f, StartSize = 0.3f, EndSize = 0.7f, Color = new Color(0.58f, 0.52f, 0.45f),
        TumbleDegrees = 40, Shape = ParticleShape.Clump,
    };

    /// <summary>Chips of rock and grit flung out by a crusher or a cleaner's arms: dark, so they show on snow.</summary>
    public static readonly ParticleSettings CrushingChips = new()
    {
        MaxParticles = 60, RatePerSecond = 60, Lifetime = 0.8f, Speed = 5.5f, SpreadDegrees = 50,
        Gravity = 14f, Drag = 0.2f, StartSize = 0.14f, EndSize = 0.06f, Color = new Color(0.34f, 0.32f, 0.3f),
        TumbleDegrees = 540,
    };

    /// <summary>A short burst of bright chips thrown high over a finished job, falling back in the seconds before the result.</summary>
    public static readonly ParticleSettings Celebration = new()
    {
        MaxParticles = 120, RatePerSecond = 400, Duration = 0.3f, Lifetime = 2.2f, Speed = 9f, SpeedVariation = 0.5f, SpreadDegrees = 40,
        Gravity = 6f, Drag = 0.8f, StartSize = 0.22f, EndSize = 0.16f, Color = new Color(1f, 0.78f, 0.2f), Emission = 0.8f,
        TumbleDegrees = 720,
    };

    /// <summary>A landslide's cloud: big, slow puffs of grey-brown dust that rise, swell and thin out.</summary>
    public static readonly ParticleSettings LandslideDust = new()
    {
        MaxParticles = 80, RatePerSecond = 40, Lifetime = 3.5f, Speed = 2.5f, SpeedVariation = 0.6f, SpreadDegrees = 75,
        Gravity = -0.6f, Drag = 0.9f, StartSize = 0.8f, EndSize = 2.4f, Color = new Color(0.55f, 0.5f, 0.44f),
        TumbleDegrees = 25, Shape = ParticleShape.Clump, Emission = 0.3f,
    };
}
