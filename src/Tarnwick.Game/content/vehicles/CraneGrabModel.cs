using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The crane grab: a slewing crane on a low plinth whose jib hangs a clamshell "Grab" on a cable.
/// The grab's first child is the carried "Load" (hidden); "Jaw L" and "Jaw R" swing open and shut
/// about the grab's cross axis. It is not a vehicle: scenes move it with the vehicle it serves.
/// </summary>
public static class CraneGrabModel
{
    public const string Name = "Crane";
    private static readonly Material Paint = Parts.Paint("Crane green", new Color(0.2f, 0.58f, 0.3f));

    public static GameObject Build(Vector3 ground, Quaternion rotation)
    {
        var crane = new GameObject(Name);
        crane.Transform.Position = ground;
        crane.Transform.Rotation = rotation;
        var t = crane.Transform;
        Block(t, "Plinth", DarkSteel, new(0, 0.3f, 0), new(2.2f, 0.6f, 2.2f));
        Shape(t, "Mast", Cylinder, Paint, new(0, 2.6f, 0), new(0.6f, 4.0f, 0.6f));
        Shape(t, "Slew Ring", Cylinder, DarkSteel, new(0, 0.7f, 0), new(1.1f, 0.16f, 1.1f));
        Cab.Build(t, Paint, new(0.75f, 1.45f, 0), new(0.9f, 1.5f, 1.1f));
        Fittings.Steps(t, new(1.45f, 0.2f, -0.5f), 0.4f, 2, 1);
        var jib = Node(t, "Jib", new(0, 4.6f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f)).Transform;
        Block(jib, "Boom", Paint, new(0, 0, 2.4f), new(0.35f, 0.45f, 5.2f));
        Roller(jib, "Sheave", DarkSteel, new(0, 0, 4.95f), 0.5f, 0.2f);
        var jibPin = Node(jib, "Ram Pin", new(0, -0.25f, 1.6f));
        Fittings.Ram(t, new(0, 2.2f, 0.35f), jibPin.Transform, 1.3f, 0.2f);
        var tip = Node(jib, "Jib Tip", new(0, 0, 4.9f));

        Grab(t, t.InverseTransformPoint(tip.Transform.Position) - new Vector3(0, 3.0f, 0));
        return crane;
    }

    /// <summary>The clamshell "Grab" alone on its cable, under <paramref name="parent"/>: a loader can carry one too.</summary>
    public static GameObject Grab(Transform? parent, Vector3 position)
    {
        var grab = Node(parent, "Grab", position);
        var g = grab.Transform;
        var load = Node(g, "Load", new(0, -0.55f, 0));
        Shape(load.Transform, "Rocks", Stones[0], Rock, Vector3.Zero, new(0.8f, 0.5f, 0.8f));
        load.SetActive(false);
        foreach (var (name, side) in new[] { ("Jaw L", -1f), ("Jaw R", 1f) })
        {
            var jaw = Node(g, name, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.25f)).Transform;
            Block(jaw, "Shell", Steel, new(side * 0.35f, -0.55f, 0), new(0.12f, 0.9f, 0.9f));
            Block(jaw, "Lip", Steel, new(side * 0.18f, -1.0f, 0), new(0.4f, 0.1f, 0.88f));
            for (int i = 0; i < 4; i++)
                Shape(jaw, "Tooth", Spike, DarkSteel, new(side * 0.02f, -1.0f, -0.33f + i * 0.22f), new(0.1f, 0.16f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * MathF.PI / 2));
            Block(jaw, "Rib", DarkSteel, new(side * 0.43f, -0.55f, 0), new(0.06f, 0.8f, 0.14f));
        }
        Block(g, "Head", DarkSteel, new(0, 0.1f, 0), new(0.7f, 0.35f, 0.7f));
        Shape(g, "Cable", Cylinder, DarkSteel, new(0, 1.6f, 0), new(0.05f, 3.0f, 0.05f));
        return grab;
    }
}
