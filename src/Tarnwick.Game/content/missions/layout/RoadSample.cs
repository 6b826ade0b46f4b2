using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>A point of a road's centre line, the direction the road runs there and its distance from the road's start.</summary>
public readonly record struct RoadSample(Vector3 Position, Vector3 Forward, float Distance)
{
    /// <summary>Level across the road, to the right of a driver facing along it.</summary>
    public Vector3 Right => Vector3.Normalize(new Vector3(Forward.Z, 0, -Forward.X));

    public float HeadingDegrees => MathF.Atan2(Forward.X, Forward.Z) * 180f / MathF.PI;

    /// <summary>Rise over run along the road.</summary>
    public float Grade => Forward.Y / MathF.Max(MathF.Sqrt(Forward.X * Forward.X + Forward.Z * Forward.Z), 1e-4f);
}
