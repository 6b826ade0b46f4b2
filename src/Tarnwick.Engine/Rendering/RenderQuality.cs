namespace Tarnwick.Engine;

/// <summary>
/// What one quality level draws: the range the render scale may move in, the sun's shadow map and
/// its filter, the anti-aliasing pass, how far the fog lets the eye see, and how many particles and
/// snowflakes effects show. On a software rasteriser the cost is mostly pixels times shading, so
/// the lower levels give the render scale room to fall and shade each pixel for less.
/// </summary>
public sealed record RenderQuality
{
    /// <summary>The smallest share of the window's width and height the 3D view is drawn at.</summary>
    public required float MinRenderScale { get; init; }

    public float MaxRenderScale { get; init; } = 1f;

    /// <summary>Off, the sun casts no shadow: no depth pass, and every surface lit as if in the open.</summary>
    public bool Shadows { get; init; } = true;

    /// <summary>Texels a side of the sun's depth map.</summary>
    public required int ShadowMapSize { get; init; }

    /// <summary>A soft 3 × 3 tent along shadow edges; off, one depth test a pixel.</summary>
    public required bool SoftShadows { get; init; }

    public required bool Antialiasing { get; init; }

    /// <summary>How far the fog reaches against the scene's own: below 1 it thickens, so far objects melt away sooner and are not drawn.</summary>
    public required float FogDistance { get; init; }

    /// <summary>The share of particles and snowflakes effects show, 0..1.</summary>
    public required float EffectDensity { get; init; }

    public static readonly RenderQuality Low = new()
    {
        MinRenderScale = 1f / 3, ShadowMapSize = 512, SoftShadows = true, Antialiasing = true, FogDistance = 0.8f, EffectDensity = 0.4f,
    };

    public static readonly RenderQuality Medium = new()
    {
        MinRenderScale = 0.5f, ShadowMapSize = 768, SoftShadows = true, Antialiasing = true, FogDistance = 0.9f, EffectDensity = 0.7f,
    };

    public static readonly RenderQuality High = new()
    {
        MinRenderScale = 0.6f, ShadowMapSize = 1024, SoftShadows = true, Antialiasing = true, FogDistance = 1f, EffectDensity = 1f,
    };

    public bool IsValid => MinRenderScale > 0 && MinRenderScale <= MaxRenderScale && MaxRenderScale <= 1
        && ShadowMapSize >= 16 && FogDistance > 0 && EffectDensity is >= 0 and <= 1;

    public static RenderQuality Of(QualityLevel level) => level switch
    {
        QualityLevel.Low => Low,
        QualityLevel.Medium => Medium,
        QualityLevel.High => High,
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "no such quality level"),
    };
}
