using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Tweens;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>The small made parts that make a machine read as one: grilles, lamps, exhausts, steps and rails.</summary>
internal static class Fittings
{
    /// <summary>Seven slats in a frame, 1×1×1, its face towards +Z.</summary>
    private static readonly Mesh GrilleMesh = MeshKit.Combine(
        Enumerable.Range(0, 7).Select(i => (Bevelled, Matrix4x4.CreateScale(0.9f, 0.07f, 0.7f) * Matrix4x4.CreateTranslation(0, -0.39f + i * 0.13f, 0)))
            .Append((Bevelled, Matrix4x4.CreateScale(0.06f, 1f, 1f) * Matrix4x4.CreateTranslation(-0.47f, 0, 0)))
            .Append((Bevelled, Matrix4x4.CreateScale(0.06f, 1f, 1f) * Matrix4x4.CreateTranslation(0.47f, 0, 0))),
        "Grille");

    /// <summary>A stack one metre tall bending over at the top, away from −Z.</summary>
    private static readonly Mesh StackMesh = MeshKit.Sweep([new(0, -0.5f, 0), new(0, 0.32f, 0), new(0, 0.42f, 0.03f), new(0, 0.47f, 0.12f)], 0.06f, 10);

    /// <summary>A grab handle one metre tall standing 0.12 m off the surface it is bolted to (along +X).</summary>
    private static readonly Mesh RailMesh = MeshKit.Sweep([new(0, -0.5f, 0), new(0.1f, -0.46f, 0), new(0.12f, -0.38f, 0), new(0.12f, 0.38f, 0), new(0.1f, 0.46f, 0), new(0, 0.5f, 0)], 0.022f, 6);

    /// <summary>A grille of <paramref name="size"/> (its depth the slats' reach out of the body).</summary>
    public static GameObject Grille(Transform parent, Vector3 position, Vector3 size, float turnDegrees = 0) =>
        Shape(parent, "Grille", GrilleMesh, DarkSteel, position, size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180));

    /// <summary>A pair of lamps <paramref name="apart"/> metres apart, shining along +Z (or −Z for tail lamps).</summary>
    public static void Lamps(Transform parent, Vector3 centre, float apart, bool rear = false, float diameter = 0.22f)
    {
        var facing = rear ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2) : AlongZ;
        foreach (float x in (float[])[-1, 1])
            Shape(parent, rear ? "Tail Lamp" : "Headlamp", Lens, rear ? TailLamp : Lamp, centre + new Vector3(x * apart / 2, 0, 0), new(diameter, 0.1f, diameter), facing);
    }

    public static GameObject Exhaust(Transform parent, Vector3 position, float height) =>
        Shape(parent, "Exhaust", StackMesh, DarkSteel, position, new(1, height, 1));

    /// <summary>Treads climbing from <paramref name="bottom"/> to <paramref name="bottom"/> + <paramref name="rise"/>, on the side <paramref name="side"/> (−1 left).</summary>
    public static void Steps(Transform parent, Vector3 bottom, float rise, int count, float side)
    {
        for (int i = 0; i < count; i++)
            Block(parent, "Step", DarkSteel, bottom + new Vector3(-side * 0.04f * i, rise * i / Math.Max(count - 1, 1), 0), new(0.3f, 0.05f, 0.5f));
        Block(parent, "Step Hanger", DarkSteel, bottom + new Vector3(side * 0.13f, rise / 2, 0.27f), new(0.04f, rise + 0.1f, 0.04f));
    }

    /// <summary>A grab handle of <paramref name="height"/> beside a door, standing out on the side <paramref name="side"/>.</summary>
    public static GameObject Rail(Transform parent, Vector3 position, float height, float side) =>
        Shape(parent, "Handrail", RailMesh, Chrome, position, new(1, height, 1), side < 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : null);

    /// <summary>
    /// A hydraulic ram from a pin at <paramref name="at"/> under <paramref name="parent"/> to the pin
    /// <paramref name="end"/> on the part it moves: the barrel stays on its pin and the polished rod
    /// slides out as the joint between them turns.
    /// </summary>
    public static GameObject Ram(Transform parent, Vector3 at, Transform end, float barrel, float diameter)
    {
        var ram = Node(parent, "Ram", at);
        Shape(ram.Transform, "Barrel", Cylinder, Paint, new(0, barrel / 2, 0), new(diameter, barrel, diameter));
        var rod = Shape(ram.Transform, "Rod", Cylinder, Chrome, new(0, barrel, 0), new(diameter * 0.5f, barrel, diameter * 0.5f));
        var link = ram.AddComponent<RamLink>();
        link.End = end;
        link.Rod = rod.Transform;
        link.RodLength = barrel;
        link.Follow();
        return ram;
    }

    private static readonly Material Paint = Parts.Paint("Ram black", new Color(0.14f, 0.14f, 0.15f));
}
