using System.Numerics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The height of a mission's land at any point of its plot (mission-local metres): rolling snowy
/// hills, mountains rising towards the plot's edge, and the land levelled just below the road and
/// the work places so that they sit on it, blending back into the hills a little way off.
/// </summary>
internal sealed class Ground
{
    /// <summary>How far below the road surface the levelled land lies, so the road's edge shows and nothing pokes through it.</summary>
    public const float BelowRoad = 0.12f;
    private const float LevelMargin = 3f, BlendWidth = 20f, MountainStart = 185f;
    /// <summary>Road segments per bounding circle: a point far from a circle skips all its segments.</summary>
    private const int ChunkSegments = 16;

    private readonly MissionLook look;
    private readonly ValueNoise noise;
    private readonly Vector3[] line;
    private readonly float halfWidth;
    private readonly List<(Vector3 Centre, float Radius)> pads = new();
    private readonly (Vector2 Centre, float Radius)[] chunks;

    public Ground(MissionRecord record)
    {
        look = record.Look;
        noise = new ValueNoise(look.LandSeed);
        // Every other point of the dense line is close enough for levelling and halves the work.
        line = record.Road.Line.Where((_, i) => i % 4 == 0).Select(s => s.Position).Append(record.Road.Line[^1].Position).ToArray();
        halfWidth = record.Road.Width / 2;
        chunks = Chunks(line);
        if (record.Yard is { } yard)
        {
            var work = record.Road.PoseAt(yard.WorkSpot);
            pads.Add((work.Position + Vector3.Transform(new Vector3(0, 0, yard.DumperAhead / 2), work.Rotation), 16f));
        }
        if (record.Bay is { } bay) pads.Add((record.Road.PointAt(bay.At), 12f));
    }

    public float HeightAt(float x, float z)
    {
        float natural = Natural(x, z);
        var (distance, level) = NearestLevel(x, z);
        float t = Math.Clamp((distance - LevelMargin) / BlendWidth, 0f, 1f);
        t = t * t * (3 - 2 * t);
        return level + (natural - level) * t;
    }

    /// <summary>The land before levelling: hills everywhere, mountains towards the edge of the plot.</summary>
    public float Natural(float x, float z)
    {
        float hills = (noise.Fractal(x / 70f, z / 70f, 3) - 0.35f) * look.HillHeight;
        float r = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        float rise = Math.Clamp((r - MountainStart) / (MissionCatalog.PlotSpacing / 2 - MountainStart), 0f, 1f);
        float peaks = 0.45f + 0.55f * noise.Fractal(x / 45f + 100, z / 45f - 50, 3);
        return hills + rise * rise * look.MountainHeight * peaks;
    }

    /// <summary>Distance outside the levelled strip of the road or pad nearest to the point, and the height it is levelled to.</summary>
    private (float Distance, float Level) NearestLevel(float x, float z)
    {
        var p = new Vector2(x, z);
        float best = float.MaxValue, level = 0;
        for (int i = 0; i + 1 < line.Length; i++)
        {
            if (i % ChunkSegments == 0)
            {
                // No segment of this chunk can come nearer than its circle's edge.
                var (centre, radius) = chunks[i / ChunkSegments];
                float edge = MathF.Max(Vector2.Distance(p, centre) - radius, 0f);
                if (edge * edge >= best)
                {
                    i += ChunkSegments - 1;
                    continue;
                }
            }
            var a = new Vector2(line[i].X, line[i].Z);
            var b = new Vector2(line[i + 1].X, line[i + 1].Z);
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d >= best) continue;
            best = d;
            level = line[i].Y + (line[i + 1].Y - line[i].Y) * t;
        }
        float distance = MathF.Sqrt(best) - halfWidth;
        foreach (var (centre, radius) in pads)
        {
            float d = Vector2.Distance(p, new Vector2(centre.X, centre.Z)) - radius;
            if (d < distance) (distance, level) = (d, centre.Y);
        }
        return (distance, level - BelowRoad);
    }

    /// <summary>A circle round each run of <see cref="ChunkSegments"/> segments, a little wide so rounding never skips a nearer one.</summary>
    private static (Vector2 Centre, float Radius)[] Chunks(Vector3[] line)
    {
        int segments = Math.Max(line.Length - 1, 0);
        var chunks = new (Vector2, float)[(segments + ChunkSegments - 1) / ChunkSegments];
        for (int c = 0; c < chunks.Length; c++)
        {
            var points = line.Skip(c * ChunkSegments).Take(ChunkSegments + 1).Select(v => new Vector2(v.X, v.Z)).ToArray();
            var centre = points.Aggregate(Vector2.Zero, (sum, v) => sum + v) / points.Length;
            chunks[c] = (centre, points.Max(v => Vector2.Distance(v, centre)) + 0.01f);
        }
        return chunks;
    }
}
