using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The land of a mission's plot as tiles of a height grid, each its own mesh so the renderer can
/// leave out those behind the camera. Tiles the vehicles can reach carry the land's triangles as
/// a collider; round them stand invisible walls, so nothing drives off into the mountains.
/// </summary>
internal static class TerrainBuilder
{
    public const int TilesPerSide = 6, CellsPerTile = 20;
    public const float TileSize = MissionCatalog.PlotSpacing / TilesPerSide;
    private const float CellSize = TileSize / CellsPerTile;
    /// <summary>How far beyond the road and the work places the land stays solid.</summary>
    private const float ReachMargin = 45f;

    public static void Build(SceneBuildContext ctx, GameObject root, MissionRecord record, Ground ground)
    {
        var land = ctx.Create("Land", root);
        var (min, max) = Reach(record);
        float half = MissionCatalog.PlotSpacing / 2;
        for (int tx = 0; tx < TilesPerSide; tx++)
            for (int tz = 0; tz < TilesPerSide; tz++)
            {
                var corner = new Vector2(-half + tx * TileSize, -half + tz * TileSize);
                var tile = ctx.Create($"Land {tx},{tz}", land);
                var mesh = TileMesh(ground, corner);
                var renderer = tile.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = MissionMaterials.Land;
                // The ground only receives shadows; drawing it into the shadow map too would double its cost.
                renderer.CastShadows = false;
                bool reachable = corner.X < max.X && corner.X + TileSize > min.X && corner.Y < max.Y && corner.Y + TileSize > min.Y;
                if (reachable) tile.AddComponent<MeshCollider>().Mesh = mesh;
            }
        Walls(ctx, land, min, max);
    }

    /// <summary>The rectangle (x, z) that holds the road and the work places with a margin round them.</summary>
    public static (Vector2 Min, Vector2 Max) Reach(MissionRecord record)
    {
        var points = record.Road.Line.Select(s => new Vector2(s.Position.X, s.Position.Z)).ToList();
        var min = points.Aggregate(Vector2.Min) - new Vector2(ReachMargin);
        var max = points.Aggregate(Vector2.Max) + new Vector2(ReachMargin);
        float limit = MissionCatalog.PlotSpacing / 2 - 10;
        return (Vector2.Max(min, new Vector2(-limit)), Vector2.Min(max, new Vector2(limit)));
    }

    private static Mesh TileMesh(Ground ground, Vector2 corner)
    {
        const int n = CellsPerTile + 1;
        // Heights with a one-cell border, so normals at the tile's edge match its neighbour's.
        var heights = new float[n + 2, n + 2];
        for (int i = 0; i < n + 2; i++)
            for (int j = 0; j < n + 2; j++)
                heights[i, j] = ground.HeightAt(corner.X + (i - 1) * CellSize, corner.Y + (j - 1) * CellSize);
        var b = new GeometryBuilder();
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                var normal = Vector3.Normalize(new Vector3(
                    heights[i, j + 1] - heights[i + 2, j + 1], 2 * CellSize, heights[i + 1, j] - heights[i + 1, j + 2]));
                var position = new Vector3(corner.X + i * CellSize, heights[i + 1, j + 1], corner.Y + j * CellSize);
                b.Add(position, normal, new Vector2((float)i / CellsPerTile, (float)j / CellsPerTile));
            }
        for (int i = 0; i < CellsPerTile; i++)
            for (int j = 0; j < CellsPerTile; j++)
            {
                int a = i * n + j;
                b.Quad(a, a + n, a + n + 1, a + 1, Vector3.UnitY);
            }
        return b.Build("Land Tile");
    }

    private static void Walls(SceneBuildContext ctx, GameObject land, Vector2 min, Vector2 max)
    {
        const float height = 600f, thickness = 4f;
        var centre = (min + max) / 2;
        var size = max - min;
        (string, Vector3, Vector3)[] walls =
        [
            ("Edge North", new(centre.X, 0, max.Y + thickness / 2), new(size.X + 2 * thickness, height, thickness)),
            ("Edge South", new(centre.X, 0, min.Y - thickness / 2), new(size.X + 2 * thickness, height, thickness)),
            ("Edge East", new(max.X + thickness / 2, 0, centre.Y), new(thickness, height, size.Y)),
            ("Edge West", new(min.X - thickness / 2, 0, centre.Y), new(thickness, height, size.Y)),
        ];
        foreach (var (name, position, extent) in walls)
        {
            var wall = ctx.Create(name, land);
            wall.Transform.LocalPosition = position;
            wall.AddComponent<BoxCollider>().Size = extent;
        }
    }
}
