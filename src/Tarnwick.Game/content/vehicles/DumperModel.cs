using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// The dumper truck: a red cab over the front axle and a yellow "Bed" hinged at the rear, tipped
/// by the animation controller on the truck itself ("Direction" +1 tips, −1 lowers; the clip's
/// ends are the bed's limits). "Loaded Rocks" in the bed is hidden until a mission starts loaded.
/// </summary>
public static class DumperModel
{
    private static readonly Material Cabin = Parts.Paint("Dumper red", new Color(0.8f, 0.14f, 0.12f));
    private static readonly Material Tray = Parts.Paint("Dumper yellow", new Color(0.95f, 0.78f, 0.15f));

    public static VehicleController Build(VehicleSetup setup, Vector3 ground, Quaternion rotation)
    {
        var car = Chassis(setup, ground, rotation);
        var t = car.Transform;

        Block(t, "Frame", DarkSteel, new(0, 0.35f, -0.2f), new(1.4f, 0.45f, 6.4f));
        Block(t, "Hood", Cabin, new(0, 0.95f, 2.75f), new(2.26f, 0.9f, 1.3f));
        Cab.Build(t, Cabin, new(0, 1.85f, 1.65f), new(2.3f, 1.5f, 1.2f));
        Block(t, "Bumper", DarkSteel, new(0, 0.45f, 3.45f), new(2.5f, 0.3f, 0.2f));
        Fittings.Grille(t, new(0, 1.0f, 3.4f), new(1.4f, 0.6f, 0.06f));
        Fittings.Lamps(t, new(0, 0.98f, 3.42f), 1.9f);
        Fittings.Lamps(t, new(0, 0.45f, -3.5f), 1.1f, rear: true);
        Block(t, "Rear Bar", DarkSteel, new(0, 0.45f, -3.44f), new(1.7f, 0.16f, 0.1f));
        Fittings.Exhaust(t, new(1.05f, 2.1f, 1.0f), 1.5f);
        Fittings.Steps(t, new(-1.3f, 0.55f, 1.9f), 0.55f, 3, -1);
        Fittings.Rail(t, new(-1.2f, 1.7f, 2.3f), 0.8f, -1);

        var bed = Node(t, "Bed", new(0, 1.0f, -3.25f));
        var b = bed.Transform;
        Block(b, "Floor", Tray, new(0, 0.05f, 2.3f), new(2.44f, 0.14f, 4.6f));
        Block(b, "Side L", Tray, new(-1.2f, 0.55f, 2.3f), new(0.1f, 0.9f, 4.58f));
        Block(b, "Side R", Tray, new(1.2f, 0.55f, 2.3f), new(0.1f, 0.9f, 4.58f));
        Block(b, "Front Wall", Tray, new(0, 0.76f, 4.55f), new(2.46f, 1.3f, 0.12f));
        Block(b, "Guard", Tray, new(0, 1.45f, 4.85f), new(2.5f, 0.1f, 0.7f));
        // Stiffening ribs down the outside of each side.
        foreach (float side in (float[])[-1, 1])
            for (int i = 0; i < 4; i++)
                Block(b, "Rib", Tray, new(side * 1.27f, 0.55f, 0.6f + i * 1.2f), new(0.06f, 0.84f, 0.12f));
        Block(b, "Tail Lip", DarkSteel, new(0, 0.04f, 0.0f), new(2.3f, 0.1f, 0.12f));
        var load = Node(b, "Loaded Rocks", new(0, 0.4f, 2.3f));
        var random = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector3((i % 3 - 1) * 0.7f, 0.1f + 0.15f * random.NextSingle(), (i / 3 - 1) * 1.3f);
            Shape(load.Transform, "Rock", Stones[i % Stones.Length], Rock, at, new Vector3(0.8f, 0.55f, 0.9f) * (0.8f + 0.4f * random.NextSingle()));
        }
        load.SetActive(false);

        // The tipping ram: from the frame ahead of the hinge up to a pin under the bed's floor.
        var pin = Node(b, "Ram Pin", new(0, -0.05f, 2.7f));
        Fittings.Ram(t, new(0, 0.6f, -1.5f), pin.Transform, 1.0f, 0.2f);
        Hinge.Swing(car.GameObject, "Bed", degrees: -50, seconds: 2.5f);
        return car;
    }
}
