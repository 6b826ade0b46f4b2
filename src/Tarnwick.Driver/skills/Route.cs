using System.Numerics;

namespace Tarnwick.Driver;

/// <summary>
/// A way to drive: points on the ground in order. It keeps how far along a vehicle has got, so a
/// route that doubles back is followed in order rather than cut short to its nearest part.
/// </summary>
public sealed class Route
{
    private readonly Vector3[] points;
    private int segment;

    public Route(IEnumerable<Vector3> points)
    {
        this.points = points.Select(Flat.Of).ToArray();
        if (this.points.Length == 0) throw new ArgumentException("A route needs at least one point.", nameof(points));
    }

    public Vector3 End => points[^1];

    /// <summary>Moves the progress on to the part of the route nearest <paramref name="position"/> ahead of it; returns the metres left to the end.</summary>
    public float Follow(Vector3 position)
    {
        position = Flat.Of(position);
        // Only a few segments ahead: a route that passes near itself must not jump forward.
        int best = segment;
        float bestDistance = float.MaxValue;
        for (int i = segment; i < Math.Min(points.Length - 1, segment + 4); i++)
        {
            float d = Vector3.Distance(position, Closest(i, position));
            if (d < bestDistance - 0.01f) (best, bestDistance) = (i, d);
        }
        segment = best;
        return Remaining(position);
    }

    /// <summary>The point <paramref name="ahead"/> metres further along the route than the one nearest <paramref name="position"/>, or the end.</summary>
    public Vector3 Ahead(Vector3 position, float ahead)
    {
        position = Flat.Of(position);
        if (points.Length == 1) return points[0];
        var from = Closest(segment, position);
        for (int i = segment; i < points.Length - 1; i++)
        {
            float left = Vector3.Distance(from, points[i + 1]);
            if (left >= ahead) return from + Vector3.Normalize(points[i + 1] - from) * ahead;
            ahead -= left;
            from = points[i + 1];
        }
        return points[^1];
    }

    private float Remaining(Vector3 position)
    {
        if (points.Length == 1) return Vector3.Distance(position, points[0]);
        var from = Closest(segment, position);
        float total = Vector3.Distance(from, points[segment + 1]);
        for (int i = segment + 1; i < points.Length - 1; i++) total += Vector3.Distance(points[i], points[i + 1]);
        // Beyond the last point, the distance back to it.
        if (segment == points.Length - 2 && Vector3.Dot(position - points[^1], points[^1] - points[^2]) > 0)
            return -Vector3.Distance(position, points[^1]);
        return total;
    }

    private Vector3 Closest(int i, Vector3 position)
    {
        if (points.Length == 1) return points[0];
        var a = points[i];
        var ab = points[i + 1] - a;
        float length = ab.LengthSquared();
        float t = length < 1e-6f ? 0 : Math.Clamp(Vector3.Dot(position - a, ab) / length, 0, 1);
        return a + ab * t;
    }
}
