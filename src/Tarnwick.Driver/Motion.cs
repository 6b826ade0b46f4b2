using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// How fast something moves, judged the way a driver judges it: from where it was a moment ago.
/// Physics steps and frames do not line up, so a single frame's movement says little; the speed
/// is taken over the last tenth of a second or more of game time.
/// </summary>
public sealed class Motion
{
    private const float Window = 0.1f;
    private readonly (double Time, Vector3 Position)[] samples = new (double, Vector3)[32];
    private int count, newest = -1;
    private Transform? watched;

    public Vector3 Velocity { get; private set; }

    /// <summary>Speed along the watched object's forward axis, in km/h; negative when it backs up.</summary>
    public float ForwardKmh => watched is null ? 0f : Vector3.Dot(Velocity, watched.Forward) * 3.6f;

    /// <summary>Takes this frame's look at <paramref name="target"/>; a new target starts afresh.</summary>
    public void Observe(Transform target, double gameTime)
    {
        if (target != watched)
        {
            watched = target;
            count = 0;
            Velocity = Vector3.Zero;
        }
        if (count > 0 && gameTime <= samples[newest].Time) return; // time stood still: nothing new to see
        newest = (newest + 1) % samples.Length;
        samples[newest] = (gameTime, target.Position);
        count = Math.Min(count + 1, samples.Length);
        Velocity = Estimate();
    }

    private Vector3 Estimate()
    {
        var (now, here) = samples[newest];
        for (int back = 1; back < count; back++)
        {
            var (then, there) = samples[(newest - back + samples.Length) % samples.Length];
            if (now - then >= Window || back == count - 1) return (here - there) / (float)(now - then);
        }
        return Vector3.Zero;
    }
}
