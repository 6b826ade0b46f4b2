using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The snow roller: a yellow tractor pushing a wide steel drum on two arms. "Drum" is what the
/// roller tool moves, between the markers "Drum Up" and "Drum Down" (resting on the ground); its
/// "Snow Spray" effect is off until the drum rolls snow.
/// </summary>
public static class SnowRollerModel
{
    private static readonly Material Paint = Parts.Paint("Roller yellow", new Color(0.96f, 0.74f, 0.1f));
    private static readonly Mesh RibbedDrumMesh = MeshKit.RibbedDrum(9);
    private const float DrumZ = 3.15f, DrumDiameter = 1.3f;

    public static VehicleController Build(VehicleSetup setup, Vector3 ground, Quaternion rotation)
    {
        var car = Chassis(setup, ground, rotation);
        var t = car.Transform;
        float floor = -setup.RestHeight;

        Block(t, "Frame", DarkSteel, new(0, 0.25f, -0.1f), new(1.5f, 0.4f, 4.3f));
        Block(t, "Engine", Paint, new(0, 0.95f, -1.35f), new(2.0f, 1.0f, 2.0f));
        Fittings.Grille(t, new(0, 0.92f, -2.36f), new(1.5f, 0.6f, 0.06f), 180);
        Fittings.Lamps(t, new(0, 1.3f, -2.37f), 1.7f, rear: true);
        Cab.Build(t, Paint, new(0, 1.95f, 0.05f), new(1.8f, 1.4f, 1.7f));
        Block(t, "Front Plate", Paint, new(0, 0.7f, 1.75f), new(2.1f, 0.6f, 0.9f));
        Fittings.Lamps(t, new(0, 0.78f, 2.22f), 1.6f);
        Fittings.Exhaust(t, new(0.7f, 1.9f, -1.6f), 1.0f);
        Fittings.Steps(t, new(-1.12f, 0.5f, 0.35f), 0.62f, 3, -1);
        Fittings.Rail(t, new(-0.92f, 1.75f, 0.55f), 0.8f, -1);
        Block(t, "Engine Hood", DarkSteel, new(0, 1.47f, -1.45f), new(1.6f, 0.06f, 1.5f));

        float up = floor + DrumDiameter / 2 + 0.7f, down = floor + DrumDiameter / 2;
        Node(t, "Drum Up", new(0, up, DrumZ));
        Node(t, "Drum Down", new(0, down, DrumZ));
        // A little below its raised limit, so both of its keys move it from the start.
        var drum = Node(t, "Drum", new(0, up - 0.15f, DrumZ)).Transform;
        Shape(drum, "Drum Shell", RibbedDrumMesh, Steel, Vector3.Zero, new(DrumDiameter, 2.5f, DrumDiameter), AcrossX);
        Roller(drum, "Drum Cap", Paint, Vector3.Zero, DrumDiameter * 0.55f, 2.56f);
        foreach (float side in new[] { -1f, 1f })
            Block(drum, side < 0 ? "Arm L" : "Arm R", Paint, new(side * 1.36f, 0.15f, -0.75f), new(0.14f, 0.3f, 1.7f));
        // Thrown up and ahead from where the drum meets the snow, along its whole width, so it shows in front of the vehicle.
        Effect(Node(drum, "Snow Spray", new(0, -0.4f, 0.55f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.75f)),
            ParticleSettings.SnowSpray with { EmitExtent = new Vector3(1.15f, 0, 0) });
        return car;
    }
}
