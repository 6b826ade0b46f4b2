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

    public static VehicleController Build(VehicleSetup setup, Vector3 ground, Quaternion rotation)
    {
        var car = Chassis(setup, ground, rotation);
        var t = car.Transform;
        float floor = -setup.RestHeight;

        Block(t, "Frame", DarkSteel, new(0, 0.3f, 0), new(1.8f, 0.45f, 5.0f));
        Block(t, "Body", Paint, new(0, 1.05f, -1.0f), new(2.6f, 1.3f, 3.2f));
        Cab(t, Paint, new(0, 2.3f, -0.7f), new(1.9f, 1.3f, 1.7f));
        Block(t, "Hopper", DarkSteel, new(0, 1.0f, 1.55f), new(2.5f, 1.0f, 1.4f));

        float rollerY = floor + 0.55f;
        foreach (var (name, x) in new[] { ("Left Roller", -0.72f), ("Right Roller", 0.72f) })
        {
            var roller = Roller(t, name, Steel, new(x, rollerY, 3.05f), 1.1f, 1.3f);
            Spin(roller, 220f);
            var teeth = Node(roller.Transform, "Teeth", Vector3.Zero);
            for (int i = 0; i < 6; i++)
                // Each a little longer than the last: crossing at the hub, equal teeth would share their end faces.
                Block(teeth.Transform, "Tooth", DarkSteel, Vector3.Zero, new(1.12f, 0.9f + 0.012f * i, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 6));
            Spin(teeth, 90f);
            Chips(roller.Transform, "Crushing Chips", new(0, 0, 0.6f));
        }
        foreach (float side in new[] { -1f, 1f })
            Block(t, "Roller Frame", Paint, new(side * 1.42f, rollerY + 0.1f, 2.6f), new(0.14f, 0.5f, 1.4f));

        var arm = Node(t, "Upper Arm", new(0, 2.2f, 1.2f));
        Node(t, "Arm Up", new(0, 2.2f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f));
        Node(t, "Arm Down", new(0, 2.2f, 1.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f));
        var a = arm.Transform;
        var upper = Roller(a, "Upper Roller", Steel, new(0, -0.35f, 2.3f), 0.9f, 2.2f);
        Spin(upper, 260f);
        Chips(a, "Chips Left", new(-0.8f, -0.6f, 2.5f));
        Chips(a, "Chips Middle", new(0, -0.6f, 2.6f));
        Chips(a, "Chips Right", new(0.8f, -0.6f, 2.5f));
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
