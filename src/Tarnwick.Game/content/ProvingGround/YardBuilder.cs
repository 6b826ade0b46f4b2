/*
 * Lays out the driving yard in world coordinates, with the snow's surface at height 0. Build puts
 * up the ground, banks, track, ramp and poles, BuildRocks scatters loose bodies beside the ramp,
 * and MapGround draws the same layout for the minimap and returns the goal's transform. The 3D
 * code and the map code share the size constants but work out their positions separately, so a
 * change of layout has to be made in both.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>The proving ground's land: a snowy yard walled by snow banks, a 15° ramp with a plateau, loose rocks, marker poles, sun, sky and falling snow.</summary>
internal static class YardBuilder
{
    /// <summary>
    /// RampLength is measured along the slope: at 15° the ramp covers 24 * cos = 23.2 of ground,
    /// from z 30 to 53.2, and rises 24 * sin = 6.2.
    /// </summary>
    public const float RampDegrees = 15f, RampLength = 24f, RampFootZ = 30f, RampX = 0f;
    public const float YardSize = 300f;

    private static readonly Material Snow = new(new Color(0.92f, 0.94f, 0.98f), name: "Snow") { Noise = 0.22f, NoiseSize = 9f };
    private static readonly Material Packed = new(new Color(0.78f, 0.81f, 0.86f), name: "Packed snow") { Noise = 0.3f, NoiseSize = 5f };
    private static readonly Material Concrete = new(new Color(0.58f, 0.56f, 0.53f), name: "Ramp") { Noise = 0.4f, NoiseSize = 3f };
    private static readonly Material Stripe = new(new Color(0.85f, 0.2f, 0.15f), name: "Pole");

    public static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Position = new Vector3(60, 90, -40);
        sun.Transform.LookAt(Vector3.Zero);
        sun.AddComponent<Light>();
        var sky = new GameObject("Sky").AddComponent<Sky>();
        sky.Zenith = Color.FromBytes(46, 100, 190);
        sky.Horizon = Color.FromBytes(188, 206, 226);
        new GameObject("Snowfall").AddComponent<Snowfall>();

        // A slab 1 thick centred at -0.5 has its top face at height 0, from which the other
        // heights here are counted.
        Solid("Yard", Snow, new Vector3(0, -0.5f, 0), new Vector3(YardSize, 1, YardSize));
        BuildBanks();
        // Goes through Parts.Block rather than Solid, so no collider is added here: it is a 0.02
        // thick sheet lying on the yard's own collider, from z -20 to 40.
        Parts.Block(null, "Track", Packed, new Vector3(0, 0.01f, 10), new Vector3(8, 0.02f, 60));
        BuildRamp();
        for (int i = -5; i <= 5; i++)
        {
            PoleAt(new Vector3(i * 12, 0, -20));
            PoleAt(new Vector3(i * 12, 0, 90));
        }
    }

    /// <summary>Loose rocks beside the ramp, marked on the minimap; each can burst on "Explode".</summary>
    public static void BuildRocks(int count, int seed = 7)
    {
        // The fixed seed repeats the same layout on each run. A rock takes six draws in a set
        // order (three for size, two for place, one for heading), so adding or moving a draw
        // changes the rocks after it too.
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            var size = new Vector3(0.6f + random.NextSingle(), 0.45f + 0.6f * random.NextSingle(), 0.6f + random.NextSingle());
            // x runs from 26 to 52, clear of the ramp, whose half width is 6. The height is half
            // the rock's own plus 0.02, so it starts just above the snow instead of inside it.
            var at = new Vector3(26 + random.NextSingle() * 26, size.Y / 2 + 0.02f, -5 + random.NextSingle() * 40);
            // VehicleSelector finds rocks to burst by this tag, so the two strings must stay the
            // same.
            var rock = new GameObject("Rock") { Tag = "snowyRock" };
            rock.Transform.Position = at;
            rock.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            rock.Transform.LocalScale = size;
            var renderer = rock.AddComponent<MeshRenderer>();
            renderer.Mesh = Parts.Sphere;
            renderer.Material = Parts.Rock;
            rock.AddComponent<BoxCollider>().Size = new Vector3(0.85f);
            // Mass follows the product of the three sizes, from about 146 for the smallest rock to
            // about 2419 for the largest.
            rock.AddComponent<Rigidbody>().Mass = 900 * size.X * size.Y * size.Z;
            rock.AddComponent<MeshExplosion>();
            ProvingGroundScene.Mark(rock, new Color(0.35f, 0.33f, 0.32f), 8);
        }
    }

    /// <summary>The yard as the minimap draws it: snow, banks, the packed track, the ramp and its plateau, which is the goal.</summary>
    public static Transform MapGround(MinimapGround ground)
    {
        ground.Clear();
        ground.AddArea(Vector3.Zero, new Vector2(YardSize), 0, new Color(0.86f, 0.9f, 0.95f));
        // The tuples give each bank's side as a direction and its width and depth as shares of the
        // yard: 0.027 * 300 = 8.1, about twice the real bank's 4, centred 146 from the middle.
        foreach (var (x, z, w, d) in new[] { (0f, 1f, 1f, 0.027f), (0f, -1f, 1f, 0.027f), (1f, 0f, 0.027f, 1f), (-1f, 0f, 0.027f, 1f) })
            ground.AddArea(new Vector3(x, 0, z) * (YardSize / 2 - 4), new Vector2(w, d) * YardSize, 0, new Color(0.62f, 0.67f, 0.75f));
        ground.AddRoad([new Vector3(0, 0, -20), new Vector3(0, 0, 40)], 8, new Color(0.55f, 0.6f, 0.68f));
        float angle = RampDegrees * MathF.PI / 180f;
        // The map is seen from above, so it needs the ramp's ground length, not its slope length.
        // BuildRamp uses the same sum for the plateau.
        float rampEnd = RampFootZ + RampLength * MathF.Cos(angle);
        ground.AddArea(new Vector3(RampX, 0, (RampFootZ + rampEnd) / 2), new Vector2(12, rampEnd - RampFootZ), 0, new Color(0.55f, 0.53f, 0.5f));
        var plateau = new Vector3(RampX, 0, rampEnd + 12f);
        ground.AddArea(plateau, new Vector2(12, 24), 0, new Color(0.45f, 0.43f, 0.41f));
        var goal = new GameObject("Plateau Goal");
        goal.Transform.Position = plateau;
        return goal.Transform;
    }

    private static void BuildRamp()
    {
        float angle = RampDegrees * MathF.PI / 180f;
        var along = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
        // Perpendicular to the slope and pointing out of its upper face; with X it completes the
        // ramp's tilted axes.
        var normal = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
        var foot = new Vector3(RampX, 0, RampFootZ);
        // The centre lies half a length up the slope, then half the box's thickness below it, so
        // the upper face passes exactly through the foot line at height 0. The turn is negative
        // because a positive one about X would dip the +Z end.
        Solid("Ramp", Concrete, foot + along * (RampLength / 2) - normal * 0.5f, new Vector3(12, 1, RampLength),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
        float top = RampLength * MathF.Sin(angle);
        float plateauZ = RampFootZ + RampLength * MathF.Cos(angle) + 12f;
        // Adding 12, half the plateau's length, makes it begin where the ramp ends. Lowering it by
        // 0.01 puts its top just under the ramp's upper edge and its base just under the snow.
        Solid("Plateau", Concrete, new Vector3(RampX, top / 2 - 0.01f, plateauZ), new Vector3(12, top, 24));
    }

    /// <summary>Banks along the yard's four edges, so a vehicle driven flat out meets snow rather than falling off the world.</summary>
    private static void BuildBanks()
    {
        const float height = 3f, thickness = 4f;
        // Sets each bank's outer face flush with the yard's edge at 150. All four run the full
        // length, so they overlap at the corners and leave no gap.
        float middle = YardSize / 2 - thickness / 2;
        var along = new Vector3(YardSize, height, thickness);
        var across = new Vector3(thickness, height, YardSize);
        Solid("Snow Bank", Packed, new Vector3(0, height / 2, middle), along);
        Solid("Snow Bank", Packed, new Vector3(0, height / 2, -middle), along);
        Solid("Snow Bank", Packed, new Vector3(middle, height / 2, 0), across);
        Solid("Snow Bank", Packed, new Vector3(-middle, height / 2, 0), across);
    }

    private static void PoleAt(Vector3 ground) =>
        Parts.Shape(null, "Pole", Parts.Cylinder, Stripe, ground + new Vector3(0, 1.5f, 0), new Vector3(0.15f, 3f, 0.15f));

    /// <summary>
    /// Adds the box collider that Parts.Block is not relied on for; scenery that should stop a
    /// vehicle goes through here.
    /// </summary>
    private static void Solid(string name, Material material, Vector3 position, Vector3 size, Quaternion? rotation = null) =>
        Parts.Block(null, name, material, position, size, rotation).AddComponent<BoxCollider>();
}
