/*
 * Fills the scene with scenery in rings round the origin: vehicles and rocks inside the camera's
 * circle, pines and snow banks outside it. Build creates the light, sky and orbiting camera, then
 * places the pieces through Solid, with Tree pairing two of them. One seeded random generator
 * feeds banks, pines and rocks in turn, so the order of its calls decides the layout.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// The lit 3D yard behind the menu's panels: snow, banks, pines, rocks and three parked vehicles,
/// slowly circled by the backdrop camera.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>
    /// Only the camera's orbit uses this; the scenery is placed round the origin by its own numbers
    /// and would not follow a change.
    /// </summary>
    public static readonly Vector3 YardCentre = Vector3.Zero;

    private static readonly Mesh Box = Mesh.Box(), Sphere = Mesh.Sphere(16, 10), Cone = Mesh.Cone(14), Cylinder = Mesh.Cylinder(12);
    private static readonly Material Snow = new(new Color(0.93f, 0.95f, 0.99f), name: "Menu snow") { Noise = 0.08f, NoiseSize = 6f };
    private static readonly Material Bank = new(new Color(0.88f, 0.91f, 0.97f), name: "Menu bank") { Noise = 0.1f, NoiseSize = 3f };
    private static readonly Material Pine = new(new Color(0.13f, 0.3f, 0.22f), name: "Menu pine") { Noise = 0.3f, NoiseSize = 0.8f };
    private static readonly Material Bark = new(new Color(0.3f, 0.2f, 0.13f), name: "Menu bark");
    private static readonly Material Stone = new(new Color(0.47f, 0.45f, 0.43f), name: "Menu rock") { Noise = 0.5f, NoiseSize = 1.2f };

    public static void Build(SceneBuildContext ctx)
    {
        var sun = ctx.Create("Sun");
        sun.AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(40, 35, 0);
        ctx.Create("Sky").AddComponent<Sky>();

        var camera = ctx.Create("Backdrop Camera");
        camera.AddComponent<Camera>().FieldOfView = 50;
        // Radius, height and speed keep BackdropOrbit's defaults: 30 units out, 9 up, and 4
        // degrees a second, so a lap takes 90 seconds.
        camera.AddComponent<BackdropOrbit>().Centre = YardCentre;

        Solid(ctx, "Ground", Mesh.Plane(), Snow, new Vector3(0, 0, 0), new Vector3(600, 1, 600));
        // The fixed seed repeats the same yard at each build; an extra draw in one loop shifts
        // everything placed after it.
        var random = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.Tau;
            var at = new Vector3(MathF.Sin(a) * 46, 0, MathF.Cos(a) * 46);
            Solid(ctx, "Bank", Sphere, Bank, at, new Vector3(14 + random.Next(6), 4 + random.Next(3), 9));
        }
        for (int i = 0; i < 22; i++)
        {
            // The half step sets the pines off from an even ring, and the jitter, at most 0.1 of a
            // 0.29 radian step, cannot make neighbours swap places.
            float a = (i + 0.5f) / 22f * MathF.Tau + (float)random.NextDouble() * 0.1f;
            // From 36 up to 50 units out, so the camera at 30 never passes through a trunk.
            float r = 36 + (float)random.NextDouble() * 14;
            Tree(ctx, new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r), 4 + (float)random.NextDouble() * 3);
        }
        for (int i = 0; i < 9; i++)
        {
            // Next leaves out its upper bound, so each coordinate runs from -18 to 17 and the
            // farthest corner is about 25.5 out, within the camera's circle.
            var at = new Vector3(random.Next(-18, 18), 0.4f, random.Next(-18, 18));
            if (at.Length() < 9) at += Vector3.Normalize(at + new Vector3(0.1f, 0, 0.1f)) * 9;
            Solid(ctx, "Rock", Sphere, Stone, at, new Vector3(1.2f + random.Next(2), 0.9f, 1.3f));
        }

        ParkedVehicles.Build(VehicleCatalog.SnowRoller, new Vector3(-7, 0, 2), 30);
        ParkedVehicles.Build(VehicleCatalog.Dumper, new Vector3(6, 0, -3), -50);
        ParkedVehicles.Build(VehicleCatalog.Excavator, new Vector3(1, 0, 9), 170);
    }

    private static void Tree(SceneBuildContext ctx, Vector3 at, float height)
    {
        // Both parts scale with the height: at 4, the trunk is centred at 0.48 and the cone at
        // 2.4, 3.4 tall and 1.8 wide.
        Solid(ctx, "Trunk", Cylinder, Bark, at + new Vector3(0, height * 0.12f, 0), new Vector3(0.5f, height * 0.25f, 0.5f));
        Solid(ctx, "Pine", Cone, Pine, at + new Vector3(0, height * 0.6f, 0), new Vector3(height * 0.45f, height * 0.85f, height * 0.45f));
    }

    public static GameObject Solid(SceneBuildContext ctx, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        // Created without a parent and given a renderer but no collider, so it is there only to be
        // seen.
        var obj = ctx.Create(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        return obj;
    }
}
