using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Where a placed sound is heard from a listener's pose: full volume within its range, falling
/// with the inverse of distance beyond it and gone past its audible distance; panned by the
/// sine of its bearing from the listener's forward, so a sound straight ahead or behind is
/// centred and one off to the side is fully on that side.
/// </summary>
public static class SoundPlacement
{
    public readonly record struct Heard(float Gain, float Pan);

    public static Heard From(Vector3 listener, Vector3 right, Vector3 forward, Vector3 source, float range, float audibleDistance)
    {
        var offset = source - listener;
        float distance = offset.Length();
        if (distance >= audibleDistance) return new Heard(0f, 0f);
        float gain = distance <= range ? 1f : range / distance;
        // Fade out over the last fifth of the audible distance, so a sound does not cut off at the edge.
        float edge = audibleDistance * 0.8f;
        if (distance > edge) gain *= (audibleDistance - distance) / (audibleDistance - edge);
        float x = Vector3.Dot(offset, right), z = Vector3.Dot(offset, forward);
        // Within a step or two of the listener the bearing is soft, so a sound passing overhead does not jump sides.
        float across = MathF.Max(MathF.Sqrt(x * x + z * z), 1.5f);
        return new Heard(gain, x / across);
    }
}
