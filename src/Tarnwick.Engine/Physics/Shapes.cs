namespace Tarnwick.Engine.Physics;

internal static class Shapes
{
    /// <summary>Jitter2 rejects empty shapes; a zero or negative size becomes a sliver instead.</summary>
    public static float Positive(float size) => MathF.Max(size, 1e-3f);
}
