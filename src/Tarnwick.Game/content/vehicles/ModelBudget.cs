using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The most triangles one vehicle model (tyres and tool included) may draw: mission 13 shows
/// several at once on a software rasteriser, so detail is spent where the chase view sees it.
/// </summary>
public static class ModelBudget
{
    public const int Triangles = 10000;

    /// <summary>Triangles of every drawn mesh under <paramref name="root"/>, hidden parts included (a load shows when carried).</summary>
    public static int Count(GameObject root) =>
        root.SelfAndDescendants().SelectMany(o => o.GetComponents<MeshRenderer>()).Where(r => r.Mesh is not null).Sum(r => r.Mesh!.Triangles.Length / 3);
}
