/*
 * Builds each vehicle model and the crane, then checks its triangle count and how far its parts
 * share meshes. The list of names comes from VehicleModelDepthTests, so both test classes cover
 * the same models.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game.Tests.Content;

public class VehicleModelBudgetTests
{
    public static TheoryData<string> Models => VehicleModelDepthTests.Models;

    [Theory, MemberData(nameof(Models))]
    public void Each_model_stays_within_its_triangle_budget_and_shares_its_meshes(string model)
    {
        using var world = new World();
        // "crane" comes from its own builder and is tested first, as the other names must parse as
        // a VehicleKind.
        var root = model == "crane" ? CraneGrabModel.Build(Vector3.Zero, Quaternion.Identity)
            : VehicleCatalog.Of(Enum.Parse<VehicleKind>(model)).Build(Vector3.Zero, Quaternion.Identity).GameObject;
        int triangles = ModelBudget.Count(root);
        Assert.True(triangles <= ModelBudget.Triangles, $"{model}: {triangles} triangles, over the budget of {ModelBudget.Triangles}");
        // A mesh built per part would defeat drawing alike parts together.
        var renderers = root.SelfAndDescendants().SelectMany(o => o.GetComponents<MeshRenderer>()).ToList();
        int meshes = renderers.Select(r => r.Mesh).Distinct().Count();
        // Meshes must average more than two parts each: 10 meshes need at least 21 renderers.
        Assert.True(meshes * 2 < renderers.Count, $"{model}: {meshes} meshes for {renderers.Count} parts");
    }
}
