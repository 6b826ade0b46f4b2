using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Tweens;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The rock crusher: an orange carrier with two bottom rollers ("Left Roller",
/// "Right Roller": each spins with a rotation tween, its first child "Teeth" with another, its
/// second child is its crushing chips) and an upper roller on "Upper Arm" (first child the
/// spinning "Upper Roller", then three crushing effects). "Arm Up" and "Arm Down" hold the arm's
/// two target rotations. Tweens and effects start switched off.
/// </summary>
public static class CrusherModel
{
    private static readonly Material Paint = Parts.Paint("Crusher orange", new Color(0.93f, 0.42f, 0.1f));

    /// <summary>A roller's core between two flanges, in a lying cylinder's unit space.</summary>
    private static readonly Mesh Core = MeshKit.Lathe([new(0, -0.5f), new(0.5f, -0.5f), new(0.5f, -0.44f), new(0.4f, -0.42f), new(0.4f, 0.42f), new(0.5f, 0.44f), new(0.5f, 0.5f), new(0, 0.5f)], 18, name: "Roller Core");

    /// <summary>Four staggered rings of pointed teeth standing out of the core.</summary>
    private static readonly Mesh TeethRows = MeshKit.Combine(
        from ring in Enumerable.Range(0, 4)
        from k in Enumerable.Range(0, 8)
        select (Spike, Matrix4x4.CreateScale(0.13f, 0.2f, 0.13f) * Matrix4x4.CreateTranslation(0, 0.46f, 0) * Matrix4x4.CreateRotationZ(-MathF.PI / 2)
            * Matrix4x4.CreateTranslation(0, -0.3f + ring * 0.2f, 0) * Matrix4x4.CreateRotationY(MathF.Tau * (k + (ring % 2) * 0.5f) / 8)),
        "Teeth");

    private static readonly Mesh ToothedRoller = MeshKit.Combine([(Core, Matrix4x4.Identity), (TeethRows, Matrix4x4.Identity)], "Toothed Roller");

    public static VehicleController Build(VehicleSetup setup, Vector3 ground, Quaternion rotation)
    {
        var car = Chassis(setup, ground, rotation);
        var t = car.Transform;
        float floor = -setup.RestHeight;

        Block(t, "Frame", DarkSteel, new(0, 0.3f, 0), new(1.8f, 0.45f, 5.0f));
        Block(t, "Body", Paint, new(0, 1.05f, -1.0f), new(2.6f, 1.3f, 3.2f));
        Cab.Build(t, Paint, new(0, 2.3f, -0.7f), new(1.9f, 1.3f, 1.7f));
        Block(t, "Hopper", DarkSteel, new(0, 1.0f, 1.55f), new(2.5f, 1.0f, 1.4f));
        foreach (float side in (float[])[-1, 1])
            Block(t, "Hopper Wing", DarkSteel, new(side * 1.2f, 1.72f, 1.55f), new(0.08f, 0.6f, 1.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.45f));
        Fittings.Grille(t, new(0, 1.1f, -2.61f), new(1.8f, 0.8f, 0.06f), 180);
        Fittings.Lamps(t, new(0, 0.62f, -2.62f), 2.1f, rear: true);
        Fittings.Exhaust(t, new(0.9f, 2.3f, -2.0f), 1.2f);
        Fittings.Steps(t, new(-1.45f, 0.5f, -0.2f), 1.05f, 4, -1);
        Fittings.Rail(t, new(-0.96f, 2.35f, 0.05f), 0.9f, -1);

        float rollerY = floor + 0.55f;
        foreach (var (name, x) in new[] { ("Left Roller", -0.72f), ("Right Roller", 0.72f) })
        {
            var roller = Shape(t, name, Core, Steel, new(x, rollerY, 3.05f), new(1.1f, 1.3f, 1.1f), AcrossX);
            Spin(roller, 220f);
            var teeth = Shape(roller.Transform, "Teeth", TeethRows, DarkSteel, Vector3.Zero, Vector3.One);
            Spin(teeth, 90f);
            Chips(roller.Transform, "Crushing Chips", new(0, 0, 0.6f));
        }
        foreach (float side in new[] { -1f, 1f })
            Block(t, "Roller Frame", Paint, new(side * 1.42f, rollerY + 0.1f, 2.6f), new(0.14f, 0.5f, 1.4f));

        var arm = Node(t, "Upper Arm", new(0, 2.2f, 1.2f));
        Node(t, "Arm Up", new(0, 2.2f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
        Node(t, "Arm Down", new(0, 2.2f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
        var a = arm.Transform;
        var upper = Shape(a, "Upper Roller", ToothedRoller, Steel, new(0, -0.35f, 2.3f), new(0.9f, 2.2f, 0.9f), AcrossX);
        Spin(upper, 260f);
        Chips(a, "Chips Left", new(-0.8f, -0.6f, 2.5f));
        Chips(a, "Chips Middle", new(0, -0.6f, 2.6f));
        Chips(a, "Chips Right", new(0.8f, -0.6f, 2.5f));
        foreach (float side in new[] { -1f, 1f })
            Roller(a, "Bearing", DarkSteel, new(side * 1.15f, -0.35f, 2.3f), 0.5f, 0.14f);
        foreach (float side in new[] { -1f, 1f })
            Block(a, "Arm Beam", Paint, new(side * 1.2f, -0.15f, 1.15f), new(0.18f, 0.3f, 2.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f));
        return car;
    }

    private static void Spin(GameObject part, float degreesPerSecond)
    {
        var tween = part.AddComponent<RotationTween>();
        tween.Axis = Vector3.UnitY; // a lying cylinder's own axis
        tween.DegreesPerSecond = degreesPerSecond;
        tween.Enabled = false;
    }

    private static void Chips(Transform parent, string name, Vector3 position) =>
        Effect(Node(parent, name, position), ParticleSettings.CrushingChips);
}
