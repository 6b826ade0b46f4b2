namespace Tarnwick.Engine;

/// <summary>How much picture a player trades for frame rate; each level is a <see cref="RenderQuality"/>.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}
