using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A road as a level editor keeps it: control points relative to the mission's origin (their Y is
/// the road's height) and a width. The centre line is a smooth curve through the points, walked by
/// distance from the first point; across the road the surface is level.
/// </summary>
public sealed record RoadPath(IReadOnlyList<Vector3> Points, float Width)
{
    /// <summary>Spacing of the dense centre line that distances are measured on.</summary>
    private const float Resolution = 0.5f;

    private RoadSample[]? line;

    /// <summary>The dense centre line, first point first.</summary>
    public IReadOnlyList<RoadSample> Line => line ??= Trace();

    public float Length => Line[^1].Distance;

    /// <summary>The centre line at <paramref name="distance"/> along the road, clamped to its ends.</summary>
    public RoadSample At(float distance)
    {
        var samples = Line;
        distance = Math.Clamp(distance, 0f, Length);
        int low = 0, high = samples.Count - 1;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (samples[middle].Distance <= distance) low = middle;
            else high = middle;
        }
        var (a, b) = (samples[low], samples[high]);
        float t = b.Distance > a.Distance ? (distance - a.Distance) / (b.Distance - a.Distance) : 0f;
        return new RoadSample(Vector3.Lerp(a.Position, b.Position, t), Vector3.Normalize(Vector3.Lerp(a.Forward, b.Forward, t)), distance);
    }

    /// <summary>How far along the road its centre line comes nearest to <paramref name="point"/> (in the road's own frame), seen from above.</summary>
    public float DistanceAlong(Vector3 point)
    {
        // A plain walk: the HUD asks every frame, and a query with a closure cost more than the sums.
        var samples = line ??= Trace();
        var flat = new Vector2(point.X, point.Z);
        float nearest = float.MaxValue, along = 0f;
        foreach (var sample in samples)
        {
            float squared = Vector2.DistanceSquared(new Vector2(sample.Position.X, sample.Position.Z), flat);
            if (squared < nearest) (nearest, along) = (squared, sample.Distance);
        }
        return along;
    }

    /// <summary>A point on the road surface: <paramref name="spot"/>'s distance along and metres across (positive to the right).</summary>
    public Vector3 PointAt(RoadSpot spot)
    {
        var sample = At(spot.Along);
        return sample.Position + sample.Right * spot.Across;
    }

    /// <summary>A pose on the road facing along it, for vehicles and markers.</summary>
    public MissionPose PoseAt(RoadSpot spot, float turnDegrees = 0f) =>
        new(PointAt(spot), At(spot.Along).HeadingDegrees + turnDegrees);

    private RoadSample[] Trace()
    {
        if (Points.Count < 2) throw new InvalidOperationException("A road needs at least two points.");
        var dense = new List<Vector3> { Points[0] };
        for (int i = 0; i + 1 < Points.Count; i++)
        {
            var (p0, p1, p2, p3) = (Points[Math.Max(i - 1, 0)], Points[i], Points[i + 1], Points[Math.Min(i + 2, Points.Count - 1)]);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / Resolution));
            for (int s = 1; s <= steps; s++) dense.Add(CatmullRom(p0, p1, p2, p3, (float)s / steps));
        }
        var samples = new RoadSample[dense.Count];
        float distance = 0;
        for (int i = 0; i < dense.Count; i++)
        {
            if (i > 0) distance += Vector3.Distance(dense[i - 1], dense[i]);
            var ahead = dense[Math.Min(i + 1, dense.Count - 1)] - dense[Math.Max(i - 1, 0)];
            samples[i] = new RoadSample(dense[i], Vector3.Normalize(ahead), distance);
        }
        return samples;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
