using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The snow cleaner: a blue loader whose lifting arms ("Main") carry a "Middle" link and the
/// "Container" scoop. Each of the three parts has its own animation controller with a "Direction"
/// parameter: +1 raises (main), folds out (middle) or tips (container), −1 goes back; the clips'
/// ends are the parts' limits.
/// </summary>
public static class SnowCleanerModel
{
    private static readonly Material Paint = Parts.Paint("Cleaner blue", new Color(0.16f, 0.4f, 0.82f));
    private static readonly Material Trim = Parts.Paint("Cleaner white", new Color(0.92f, 0.93f, 0.95f));
    /// <summary>Degrees the arms rest below where they were drawn; their raised end stays where it was.</summary>
    private const float ArmsLowered = 18f;
    /// <summary>The blade's and wings' middle above the scoop's pivot and their height, metres; the wings' length and flare (radians).</summary>
    private const float BladeMiddle = 0.15f, BladeHeight = 0.8f, WingLength = 1.0f, WingFlare = 0.35f, LipY = -0.38f;

    /// <summary>Just outside the right wing's far end, level with the scoop's lip, in the scoop's space: where pushed snow spills over.</summary>
    public static readonly Vector3 WingEnd = new(1.25f + WingLength * MathF.Sin(WingFlare) + 0.2f, LipY, 1.12f + WingLength * MathF.Cos(WingFlare) - 0.2f);

    public static VehicleController Build(VehicleSetup setup, Vector3 ground, Quaternion rotation)
    {
        var car = Chassis(setup, ground, rotation);
        var t = car.Transform;

        Block(t, "Frame", DarkSteel, new(0, 0.3f, -0.3f), new(1.6f, 0.45f, 4.8f));
        Block(t, "Body", Paint, new(0, 1.0f, -1.62f), new(2.2f, 1.1f, 2.2f));
        Block(t, "Stripe", Trim, new(0, 1.25f, -1.62f), new(2.24f, 0.2f, 2.24f));
        Cab.Build(t, Paint, new(0, 1.95f, -0.1f), new(1.8f, 1.5f, 1.6f));
        Block(t, "Tower", DarkSteel, new(0, 1.2f, 1.0f), new(1.6f, 1.0f, 0.5f));
        Fittings.Grille(t, new(0, 0.98f, -2.72f), new(1.6f, 0.6f, 0.06f), 180);
        Fittings.Lamps(t, new(0, 1.35f, -2.73f), 1.8f, rear: true);
        Block(t, "Counterweight", DarkSteel, new(0, 0.5f, -2.85f), new(2.2f, 0.5f, 0.3f));
        Fittings.Lamps(t, new(0, 1.45f, 1.26f), 1.2f);
        Fittings.Exhaust(t, new(0.75f, 1.9f, -1.9f), 0.9f);
        Fittings.Steps(t, new(-1.0f, 0.55f, 0.2f), 0.6f, 3, -1);
        Fittings.Rail(t, new(-0.92f, 1.75f, 0.5f), 0.8f, -1);

        // The arms rest lowered, so the scoop's lip comes down to just above the road and pushes a
        // rock at its foot; the link turns back the same amount and the scoop stays level.
        var lowered = Quaternion.CreateFromAxisAngle(Vector3.UnitX, ArmsLowered * MathF.PI / 180f);
        var main = Node(t, "Main", new(0, 1.35f, 1.1f), lowered);
        foreach (float side in new[] { -1f, 1f })
            Block(main.Transform, "Arm", Paint, new(side * 0.95f, -0.25f, 1.0f), new(0.22f, 0.35f, 2.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f));
        var middle = Node(main.Transform, "Middle", new(0, -0.6f, 2.05f), Quaternion.Inverse(lowered));
        Roller(middle.Transform, "Cross Tube", Steel, Vector3.Zero, 0.3f, 2.2f);
        Block(middle.Transform, "Link", Trim, new(0, -0.2f, 0.2f), new(1.6f, 0.2f, 0.5f));
        var container = Node(middle.Transform, "Container", new(0, -0.25f, 0.35f));
        var c = container.Transform;
        Block(c, "Floor", Steel, new(0, -0.35f, 0.55f), new(2.44f, 0.1f, 1.1f));
        Block(c, "Back", Steel, new(0, 0.16f, 0.02f), new(2.46f, 1.0f, 0.1f));
        Block(c, "Side L", Steel, new(-1.25f, 0, 0.5f), new(0.08f, 0.7f, 1.05f));
        Block(c, "Side R", Steel, new(1.25f, 0, 0.5f), new(0.08f, 0.7f, 1.05f));
        Block(c, "Edge", Trim, new(0, LipY, 1.1f), new(2.55f, 0.08f, 0.1f));
        // A pushing blade across the scoop's mouth, clear of the ground, with wings that flare
        // forward from its ends: a rock pushed along sits in the cup they make instead of riding
        // into the scoop or sliding off the side when the cleaner steers.
        Block(c, "Blade", Trim, new(0, BladeMiddle, 1.12f), new(2.5f, BladeHeight, 0.08f));
        foreach (float side in new[] { -1f, 1f })
            Block(c, side < 0 ? "Wing L" : "Wing R", Trim, new(side * (1.25f + WingLength / 2 * MathF.Sin(WingFlare)), BladeMiddle, 1.12f + WingLength / 2 * MathF.Cos(WingFlare)),
                // A little lower than the blade, so their tops and bottoms do not share the blade's faces.
                new(0.08f, BladeHeight - 0.04f, WingLength), Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * WingFlare));

        Hinge.Swing(main, "", degrees: -35 - ArmsLowered, seconds: 2.5f);
        Hinge.Swing(middle, "", degrees: 45, seconds: 2f);
        Hinge.Swing(container, "", degrees: 70, seconds: 1.5f);
        return car;
    }
}
