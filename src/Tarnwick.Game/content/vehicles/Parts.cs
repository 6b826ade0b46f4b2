using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>Builds model parts out of the engine's primitive meshes; shared meshes and materials keep draw calls grouped.</summary>
internal static class Parts
{
    public static readonly Mesh Box = Mesh.Box();
    public static readonly Mesh Cylinder = Mesh.Cylinder(20);
    public static readonly Mesh Sphere = Mesh.Sphere(14, 9);
    public static readonly Mesh Cone = Mesh.Cone(16);

    public static readonly Material Steel = new(new Color(0.46f, 0.48f, 0.5f), name: "Steel");
    public static readonly Material DarkSteel = new(new Color(0.22f, 0.23f, 0.25f), name: "Dark steel");
    public static readonly Material Glass = new(new Color(0.32f, 0.5f, 0.62f), name: "Glass");
    public static readonly Material Rock = new(new Color(0.48f, 0.45f, 0.42f), name: "Rock") { Noise = 0.55f, NoiseSize = 1.2f };
    public static readonly Material Warning = new(new Color(0.95f, 0.62f, 0.08f), name: "Beacon");

    public static readonly Quaternion AcrossX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>The drivable chassis of <paramref name="setup"/>, named after it; the bodywork goes under its transform.</summary>
    public static VehicleController Chassis(VehicleSetup setup, Vector3 ground, Quaternion rotation) =>
        VehicleBuilder.Build(setup, ground, rotation);

    /// <summary>Puts a particle effect on <paramref name="obj"/>, switched off until a tool starts it.</summary>
    public static GameObject Effect(GameObject obj, ParticleSettings settings)
    {
        obj.AddComponent<ParticleEmitter>().Settings = settings;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>An empty object placed under <paramref name="parent"/> (in the world when null): a pivot, a marker or a group.</summary>
    public static GameObject Node(Transform? parent, string name, Vector3 position, Quaternion? rotation = null)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return obj;
    }

    /// <summary>A drawn shape: <paramref name="size"/> is its extent (a cylinder's diameter in X and Z, its length in Y).</summary>
    public static GameObject Shape(Transform? parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var obj = Node(parent, name, position, rotation);
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    public static GameObject Block(Transform? parent, string name, Material material, Vector3 position, Vector3 size, Quaternion? rotation = null) =>
        Shape(parent, name, Box, material, position, size, rotation);

    /// <summary>A cylinder lying across the vehicle (its axis along X), as rollers and drums do.</summary>
    public static GameObject Roller(Transform parent, string name, Material material, Vector3 position, float diameter, float width) =>
        Shape(parent, name, Cylinder, material, position, new Vector3(diameter, width, diameter), AcrossX);

    /// <summary>A cab: a painted shell with tinted windows front and sides and a roof beacon.</summary>
    public static GameObject Cab(Transform parent, Material paint, Vector3 position, Vector3 size)
    {
        var cab = Block(parent, "Cab", paint, position, size);
        var t = cab.Transform;
        // Children of the scaled shell are in its unit space.
        Block(t, "Windscreen", Glass, new(0, 0.12f, 0.505f), new(0.84f, 0.5f, 0.02f));
        Block(t, "Window L", Glass, new(-0.505f, 0.12f, 0), new(0.02f, 0.5f, 0.8f));
        Block(t, "Window R", Glass, new(0.505f, 0.12f, 0), new(0.02f, 0.5f, 0.8f));
        Block(t, "Roof", DarkSteel, new(0, 0.52f, 0), new(1.06f, 0.06f, 1.06f));
        Shape(t, "Beacon", Cylinder, Warning, new(0, 0.62f, 0), new(0.14f, 0.14f, 0.14f));
        return cab;
    }

    public static Material Paint(string name, Color color) => new(color, name: name);
}
