using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The loose snow on a road: one slab per piece of the grid, tagged "snowyRoad" with a mesh
/// collider, following the road's bends and slopes. A rolled piece is switched off, and the rolled
/// road shows through where it lay.
/// </summary>
internal static class SnowCoverBuilder
{
    public const string PieceTag = "snowyRoad";
    /// <summary>Thick enough for the lowered drum to sink into, thin enough for wheels to ride over.</summary>
    public const float Thickness = 0.12f;
    private const float Sink = 0.02f;

    public static GameObject Build(SceneBuildContext ctx, GameObject root, RoadPath road, SnowCover cover)
    {
        var group = ctx.Create("Snowy Road", root);
        for (int row = 0; row < cover.Rows; row++)
        {
            float from = cover.StartAlong + row * cover.PieceLength, to = from + cover.PieceLength;
            var (near, far) = (road.At(from), road.At(to));
            for (int column = 0; column < cover.Columns; column++)
            {
                float across = (column - (cover.Columns - 1) / 2f) * cover.PieceWidth;
                var a = near.Position + near.Right * across;
                var b = far.Position + far.Right * across;
                var piece = ctx.Create($"Snow Piece {row * cover.Columns + column + 1}", group);
                piece.Tag = PieceTag;
                piece.Transform.LocalPosition = (a + b) / 2 + Vector3.UnitY * (Thickness / 2 - Sink);
                piece.Transform.LocalRotation = Transform.LookRotation(Vector3.Normalize(b - a), Vector3.UnitY);
                // A hair wider and longer than the grid, so no gap shows between neighbours on a bend.
                piece.Transform.LocalScale = new Vector3(cover.PieceWidth * 1.01f, Thickness, Vector3.Distance(a, b) * 1.03f);
                var renderer = piece.AddComponent<MeshRenderer>();
                renderer.Mesh = MissionMeshes.SnowSlab;
                renderer.Material = MissionMaterials.LooseSnow;
                renderer.CastShadows = false;
                piece.AddComponent<MeshCollider>().Mesh = MissionMeshes.Box;
            }
        }
        return group;
    }
}
