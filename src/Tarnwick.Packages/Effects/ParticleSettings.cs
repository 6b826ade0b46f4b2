using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Effects;

/// <summary>How an emitter looks and moves. Shared, read-only presets below; copy with <c>with</c> to vary one.</summary>
public sealed record ParticleSettings
{
    /// <summary>Never more alive at once than this; emission waits for a free slot.</summary>
    public int MaxParticles { get; init; } = 40;
    public float RatePerSecond { get; init; } = 30f;
    public float Lifetime { get; init; } = 1f;
    public float Speed { get; init; } = 3f;
    /// <summary>Each particle's speed varies by up to this fraction either way.</summary>
    public float SpeedVariation { get; init; } = 0.4f;
    /// <summary>Direction in the emitter's local space, and the half-angle of the cone around it in degrees.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    public float SpreadDegrees { get; init; } = 25f;
    public float Gravity { get; init; } = 9.81f;
    /// <summary>Fraction of velocity lost per second (air drag).</summary>
    public float Drag { get; init; } = 0.5f;
    public float StartSize { get; init; } = 0.15f;
    public float EndSize { get; init; } = 0.05f;
    public Color Color { get; init; } = Color.White;

    public static readonly ParticleSettings SnowSpray = new()
    {
        MaxParticles = 60, RatePerSecond = 50, Lifetime = 0.9f, Speed = 3.5f, SpreadDegrees = 35,
        Gravity = 6f, Drag = 1.2f, StartSize = 0.18f, EndSize = 0.06f, Color = new Color(0.95f, 0.97f, 1f),
    };

    public static readonly ParticleSettings Dust = new()
    {
        MaxParticles = 30, RatePerSecond = 15, Lifetime = 1.8f, Speed = 1.2f, SpreadDegrees = 60,
        Gravity = -0.4f, Drag = 1.5f, StartSize = 0.3f, EndSize = 0.7f, Color = new Color(0.62f, 0.56f, 0.48f),
    };

    public static readonly ParticleSettings CrushingChips = new()
    {
        MaxParticles = 40, RatePerSecond = 40, Lifetime = 0.7f, Speed = 5f, SpreadDegrees = 50,
        Gravity = 14f, Drag = 0.2f, StartSize = 0.1f, EndSize = 0.08f, Color = new Color(0.45f, 0.44f, 0.43f),
    };
}
