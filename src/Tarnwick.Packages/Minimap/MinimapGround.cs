using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Minimap;

/// <summary>
/// What the minimap draws under its markers: the ground of a mission as flat shapes in world
/// coordinates (only X and Z count), later shapes over earlier ones. A mission hands over its
/// layout once, when it is built:
/// <code>
/// var ground = minimap.Ground;
/// ground.Clear();
/// ground.AddArea(plotCentre, new Vector2(120, 80), 0, snowColour);      // the plot, a building, a car park
/// ground.AddRoad([start, bend, end], 8, roadColour);                     // a road as a polyline of its centre
/// ground.AddZone(dropZone.Position, 6, zoneColour);                      // a round zone
/// minimap.Goal = finish.Transform;                                        // marked, at the map's edge when out of range
/// </code>
/// The shapes are baked into a picture of the whole layout once after a change; each frame the
/// minimap only samples that picture round the player.
/// </summary>
public sealed class MinimapGround
{
    /// <summary>The finest baked cell, and the most cells along a side: a big layout gets coarser cells rather than more memory.</summary>
    public const float FinestCell = 0.5f;
    public const int MostCells = 1024;

    private readonly List<Shape> shapes = new();
    private uint[] cells = [];
    private int columns, rows;
    private Vector2 origin;
    private float cellSize = FinestCell;
    private bool dirty;

    /// <summary>What lies outside every shape.</summary>
    public Color Background { get; set; } = new(0.83f, 0.87f, 0.92f);

    public int ShapeCount => shapes.Count;

    /// <summary>Grows with every change, so a map can tell when to draw again.</summary>
    public int Version { get; private set; }

    public void Clear() => Change(shapes.Clear);

    /// <summary>A rectangle of <paramref name="size"/> metres (X by Z) round <paramref name="centre"/>, turned by <paramref name="yawDegrees"/> about the vertical.</summary>
    public void AddArea(Vector3 centre, Vector2 size, float yawDegrees, Color color)
    {
        if (!(size.X > 0 && size.Y > 0) || !IsFinite(centre)) throw new ArgumentException("An area needs a finite centre and a positive size.");
        float yaw = yawDegrees * MathF.PI / 180f;
        Change(() => shapes.Add(new Shape(ShapeKind.Area, [Flat(centre)], size / 2, new Vector2(MathF.Cos(yaw), MathF.Sin(yaw)), color)));
    }

    /// <summary>A band <paramref name="width"/> metres wide along the polyline through <paramref name="points"/>.</summary>
    public void AddRoad(IReadOnlyList<Vector3> points, float width, Color color)
    {
        if (points.Count < 2 || !(width > 0) || !points.All(IsFinite)) throw new ArgumentException("A road needs two or more finite points and a positive width.");
        Change(() => shapes.Add(new Shape(ShapeKind.Road, points.Select(Flat).ToArray(), new Vector2(width / 2), Vector2.UnitX, color)));
    }

    /// <summary>A disc of <paramref name="radius"/> metres.</summary>
    public void AddZone(Vector3 centre, float radius, Color color)
    {
        if (!(radius > 0) || !IsFinite(centre)) throw new ArgumentException("A zone needs a finite centre and a positive radius.");
        Change(() => shapes.Add(new Shape(ShapeKind.Zone, [Flat(centre)], new Vector2(radius), Vector2.UnitX, color)));
    }

    /// <summary>The colour at a world point, packed as RGBA bytes (R lowest).</summary>
    internal uint PackedAt(float x, float z)
    {
        if (dirty) Bake();
        int column = (int)MathF.Floor((x - origin.X) / cellSize), row = (int)MathF.Floor((z - origin.Y) / cellSize);
        return (uint)column < (uint)columns && (uint)row < (uint)rows ? cells[row * columns + column] : Pack(Background);
    }

    public Color ColorAt(Vector3 world)
    {
        uint packed = PackedAt(world.X, world.Z);
        return Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }

    internal static uint Pack(Color c) => c.RedByte | (uint)c.GreenByte << 8 | (uint)c.BlueByte << 16 | (uint)c.AlphaByte << 24;

    private void Change(Action change)
    {
        change();
        dirty = true;
        Version++;
    }

    private void Bake()
    {
        dirty = false;
        if (shapes.Count == 0) { (columns, rows, cells) = (0, 0, []); return; }
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var shape in shapes)
        {
            var (a, b) = shape.Bounds();
            low = Vector2.Min(low, a);
            high = Vector2.Max(high, b);
        }
        var extent = high - low;
        cellSize = MathF.Max(FinestCell, MathF.Max(extent.X, extent.Y) / MostCells);
        origin = low;
        columns = Math.Max(1, (int)MathF.Ceiling(extent.X / cellSize));
        rows = Math.Max(1, (int)MathF.Ceiling(extent.Y / cellSize));
        cells = new uint[columns * rows];
        Array.Fill(cells, Pack(Background));
        foreach (var shape in shapes) Paint(shape);
    }

    /// <summary>Colours every cell whose centre the shape covers, looking only at cells within its bounds.</summary>
    private void Paint(Shape shape)
    {
        var (a, b) = shape.Bounds();
        int c0 = Math.Max(0, (int)((a.X - origin.X) / cellSize)), c1 = Math.Min(columns - 1, (int)((b.X - origin.X) / cellSize));
        int r0 = Math.Max(0, (int)((a.Y - origin.Y) / cellSize)), r1 = Math.Min(rows - 1, (int)((b.Y - origin.Y) / cellSize));
        uint packed = Pack(shape.Color);
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                if (shape.Covers(origin + new Vector2(c + 0.5f, r + 0.5f) * cellSize)) cells[r * columns + c] = packed;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static bool IsFinite(Vector3 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z);

    private enum ShapeKind { Area, Road, Zone }

    /// <summary>Half extents for an area (with its turn as cos/sin), half width for a road, radius for a zone.</summary>
    private sealed record Shape(ShapeKind Kind, Vector2[] Points, Vector2 Half, Vector2 Turn, Color Color)
    {
        public (Vector2 Low, Vector2 High) Bounds()
        {
            if (Kind == ShapeKind.Area)
            {
                var reach = new Vector2(
                    MathF.Abs(Turn.X) * Half.X + MathF.Abs(Turn.Y) * Half.Y,
                    MathF.Abs(Turn.Y) * Half.X + MathF.Abs(Turn.X) * Half.Y);
                return (Points[0] - reach, Points[0] + reach);
            }
            var low = Points.Aggregate(Vector2.Min) - Half;
            var high = Points.Aggregate(Vector2.Max) + Half;
            return (low, high);
        }

        public bool Covers(Vector2 p)
        {
            switch (Kind)
            {
                case ShapeKind.Zone:
                    return Vector2.DistanceSquared(p, Points[0]) <= Half.X * Half.X;
                case ShapeKind.Area:
                    var d = p - Points[0];
                    // Into the area's own axes: yaw turns +Z towards +X, as a transform's yaw does.
                    float along = d.X * Turn.X - d.Y * Turn.Y, across = d.X * Turn.Y + d.Y * Turn.X;
                    return MathF.Abs(along) <= Half.X && MathF.Abs(across) <= Half.Y;
                default:
                    for (int i = 0; i + 1 < Points.Length; i++)
                        if (DistanceSquaredToSegment(p, Points[i], Points[i + 1]) <= Half.X * Half.X) return true;
                    return false;
            }
        }

        private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            return Vector2.DistanceSquared(p, a + ab * t);
        }
    }
}
