using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>Builds model parts out of the engine's primitive meshes; shared meshes and materials keep draw calls grouped.</summary>
internal static class Parts
{
    public static readonly Mesh Box = Mesh.Box();
    public static readonly Mesh Bevelled = MeshKit.BevelledBox(0.08f);
    public static readonly Mesh Cylinder = Mesh.Cylinder(20);
    public static readonly Mesh Sphere = Mesh.Sphere(14, 9);
    public static readonly Mesh Cone = Mesh.Cone(16);
    /// <summary>A blunt cone for teeth, where many stand together and few sides do.</summary>
    public static readonly Mesh Spike = Mesh.Cone(6);
    /// <summary>Broken stones, each its own shape, for loads.</summary>
    public static readonly Mesh[] Stones = [.. Enumerable.Range(0, 4).Select(i => MeshNoise.Displaced(Mesh.Sphere(9, 6), seed: 11 + i, amount: 0.3f, name: "Stone"))];
    /// <summary>A lamp: a short housing with its lens bulging at the top (+Y).</summary>
    public static readonly Mesh Lens = MeshKit.Lathe([new(0, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.2f), new(0.42f, 0.35f), new(0.25f, 0.47f), new(0, 0.5f)], 12, name: "Lens");
    public static readonly Mesh BeaconDome = MeshKit.Lathe([new(0, -0.5f), new(0.5f, -0.5f), new(0.5f, -0.3f), new(0.4f, -0.3f), new(0.4f, 0.2f), new(0.3f, 0.42f), new(0, 0.5f)], 12, smooth: true, name: "Beacon");

    public static readonly Material Steel = new(new Color(0.46f, 0.48f, 0.5f), name: "Steel");
    public static readonly Material DarkSteel = new(new Color(0.22f, 0.23f, 0.25f), name: "Dark steel");
    public static readonly Material Glass = new(new Color(0.32f, 0.5f, 0.62f), name: "Glass");
    public static readonly Material Rock = new(new Color(0.48f, 0.45f, 0.42f), name: "Rock") { Noise = 0.55f, NoiseSize = 1.2f };
    public static readonly Material Warning = new(new Color(0.95f, 0.62f, 0.08f), name: "Beacon") { Emission = 0.7f };
    public static readonly Material Lamp = new(new Color(1f, 0.96f, 0.84f), name: "Lamp") { Emission = 0.9f };
    public static readonly Material TailLamp = new(new Color(0.85f, 0.1f, 0.08f), name: "Tail lamp") { Emission = 0.6f };
    public static readonly Material Chrome = new(new Color(0.82f, 0.84f, 0.86f), name: "Chrome");
    public static readonly Material Interior = new(new Color(0.1f, 0.1f, 0.11f), name: "Interior");

    public static readonly Quaternion AcrossX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>The drivable chassis of <paramref name="setup"/>, named after it; the bodywork goes under its transform.</summary>
    public static VehicleController Chassis(VehicleSetup setup, Vector3 ground, Quaternion rotation) =>
        VehicleBuilder.Build(setup, ground, rotation);

    /// <summary>A cylinder lying along the vehicle (its axis along Z): lamps, exhaust tips, rams.</summary>
    public static GameObject Lengthwise(Transform parent, string name, Mesh mesh, Material material, Vector3 position, float diameter, float length) =>
        Shape(parent, name, mesh, material, position, new Vector3(diameter, length, diameter), AlongZ);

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

    /// <summary>A box with its edges cut, as pressed and welded plate has.</summary>
    public static GameObject Block(Transform? parent, string name, Material material, Vector3 position, Vector3 size, Quaternion? rotation = null) =>
        Shape(parent, name, Bevelled, material, position, size, rotation);

    /// <summary>A cylinder lying across the vehicle (its axis along X), as rollers and drums do.</summary>
    public static GameObject Roller(Transform parent, string name, Material material, Vector3 position, float diameter, float width) =>
        Shape(parent, name, Cylinder, material, position, new Vector3(diameter, width, diameter), AcrossX);

    public static Material Paint(string name, Color color) => new(color, name: name);
}
