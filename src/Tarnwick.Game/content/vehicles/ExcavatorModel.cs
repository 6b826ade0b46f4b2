using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The wheeled excavator: a yellow house ("Upper") on a wheeled base with an arm of three joints,
/// "Boom", "Stick" and "Bucket", each swinging about the arm's cross axis and reading its angle as
/// its local Euler Z. The bucket's first child is the carried "Load" (hidden), its second the
/// "Tip Dust" effect (off), its third the scoop itself.
/// </summary>
public static class ExcavatorModel
{
    private static readonly Material Paint = Parts.Paint("Excavator yellow", new Color(0.97f, 0.8f, 0.12f));

    /// <summary>
    /// Rest angles of the joints, each relative to the part before it, degrees: boom raised, stick
    /// drawn in, bucket curled, so the bucket stands clear of the pile and of a dumper's bed ahead.
    /// </summary>
    public const float BoomRest = -45f, StickRest = 115f, BucketRest = 40f;

    public static VehicleController Build(VehicleSetup setup, Vector3 ground, Quaternion rotation)
    {
        var car = Chassis(setup, ground, rotation);
        var t = car.Transform;

        Block(t, "Base", DarkSteel, new(0, 0.3f, 0), new(2.0f, 0.5f, 4.0f));
        Block(t, "Fender", Paint, new(0, 0.6f, 0), new(2.7f, 0.12f, 4.3f));
        var upper = Node(t, "Upper", new(0, 0.85f, 0)).Transform;
        Shape(upper, "Slew Ring", Cylinder, DarkSteel, new(0, 0.05f, 0), new(1.6f, 0.2f, 1.6f));
        Block(upper, "House", Paint, new(0.25f, 0.7f, -0.5f), new(1.9f, 1.1f, 2.6f));
        Block(upper, "Counterweight", DarkSteel, new(0, 0.62f, -1.9f), new(2.44f, 0.9f, 0.6f));
        Cab.Build(upper, Paint, new(-0.75f, 1.02f, 0.55f), new(0.95f, 1.7f, 1.4f));
        Fittings.Grille(upper, new(1.22f, 0.75f, -1.1f), new(1.0f, 0.6f, 0.06f), 90);
        Fittings.Lamps(upper, new(0, 0.75f, -2.22f), 1.9f, rear: true);
        Fittings.Exhaust(upper, new(0.8f, 1.55f, -1.3f), 0.7f);
        Fittings.Rail(upper, new(1.22f, 1.45f, -0.2f), 0.9f, 1);
        Fittings.Steps(t, new(-1.45f, 0.2f, 0.6f), 0.3f, 2, -1);

        var boom = ArmJoint.Pivot(upper, "Boom", new(0.35f, 0.9f, 0.9f), BoomRest);
        var boomFrame = ArmJoint.Piece(boom, "Boom Frame", Vector3.Zero).Transform;
        Block(boomFrame, "Beam", Paint, new(0, 0, 1.9f), new(0.4f, 0.55f, 3.8f));
        Fittings.Lamps(boomFrame, new(0, 0.36f, 1.2f), 0.3f, diameter: 0.16f);
        var boomPin = Node(boomFrame, "Ram Pin", new(0, -0.3f, 1.8f));
        Fittings.Ram(upper, new(0.35f, 0.4f, 1.6f), boomPin.Transform, 1.1f, 0.2f);

        var stick = ArmJoint.Pivot(boomFrame, "Stick", new(0, 0, 3.8f), StickRest);
        var stickFrame = ArmJoint.Piece(stick, "Stick Frame", Vector3.Zero).Transform;
        Block(stickFrame, "Beam", DarkSteel, new(0, 0, 1.3f), new(0.32f, 0.4f, 2.6f));
        var stickPin = Node(stickFrame, "Ram Pin", new(0, 0.4f, -0.25f));
        Fittings.Ram(boomFrame, new(0, 0.42f, 1.7f), stickPin.Transform, 1.2f, 0.18f);

        var bucket = ArmJoint.Pivot(stickFrame, "Bucket", new(0, 0, 2.6f), BucketRest);
        var load = ArmJoint.Piece(bucket, "Load", new(0, 0.15f, 0.45f));
        Shape(load.Transform, "Rocks", Stones[0], Rock, Vector3.Zero, new(0.9f, 0.5f, 0.7f));
        load.SetActive(false);
        Effect(ArmJoint.Piece(bucket, "Tip Dust", new(0, 0, 0.5f)), ParticleSettings.Dust);
        var scoop = ArmJoint.Piece(bucket, "Scoop", Vector3.Zero).Transform;
        Block(scoop, "Back", DarkSteel, new(0, 0.3f, 0.1f), new(1.08f, 0.7f, 0.1f));
        Block(scoop, "Bottom", DarkSteel, new(0, -0.05f, 0.5f), new(1.06f, 0.1f, 0.8f));
        Block(scoop, "Side L", DarkSteel, new(-0.55f, 0.16f, 0.45f), new(0.06f, 0.5f, 0.85f));
        Block(scoop, "Side R", DarkSteel, new(0.55f, 0.16f, 0.45f), new(0.06f, 0.5f, 0.85f));
        for (int i = 0; i < 5; i++)
            Shape(scoop, "Tooth", Cone, Steel, new(-0.4f + i * 0.2f, -0.05f, 0.98f), new(0.1f, 0.22f, 0.1f), AlongZ);
        var bucketPin = Node(scoop, "Ram Pin", new(0, 0.55f, 0.0f));
        Fittings.Ram(stickFrame, new(0, 0.3f, 0.5f), bucketPin.Transform, 0.9f, 0.14f);
        return car;
    }
}
