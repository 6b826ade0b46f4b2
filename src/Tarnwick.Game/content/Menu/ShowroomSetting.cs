using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// Where a showroom vehicle stands: a swept concrete yard in front of a depot hall with its doors
/// lit from inside, lamp posts, snow banked at the yard's edges and pines behind. The camera looks
/// along +Z at the turntable, so the hall fills the back of the picture.
/// </summary>
internal static class ShowroomSetting
{
    private static readonly Mesh Box = Mesh.Box(), Cylinder = Mesh.Cylinder(12), Cone = Mesh.Cone(10), Sphere = Mesh.Sphere(12, 8);
    private static readonly Material Concrete = new(new Color(0.56f, 0.58f, 0.62f), name: "Showroom floor") { Noise = 0.16f, NoiseSize = 3f };
    private static readonly Material Paint = new(new Color(0.95f, 0.78f, 0.16f), name: "Bay line");
    private static readonly Material Cladding = new(new Color(0.42f, 0.5f, 0.58f), name: "Hall cladding") { Noise = 0.08f, NoiseSize = 2f };
    private static readonly Material Frame = new(new Color(0.24f, 0.26f, 0.3f), name: "Hall frame");
    private static readonly Material Shutter = new(new Color(0.68f, 0.7f, 0.72f), name: "Roller door");
    /// <summary>The lit inside of the hall through its open doors: warm, and the same whatever the sun does.</summary>
    private static readonly Material Inside = new(new Color(1f, 0.84f, 0.56f), name: "Lit hall") { Emission = 0.85f };
    private static readonly Material Lamp = new(new Color(1f, 0.96f, 0.82f), name: "Yard lamp") { Emission = 1f };
    private static readonly Material Snow = new(new Color(0.94f, 0.96f, 1f), name: "Yard snow") { Noise = 0.1f, NoiseSize = 3f, Emission = 0.08f };
    private static readonly Material Pine = new(new Color(0.13f, 0.3f, 0.22f), name: "Yard pine") { Noise = 0.3f, NoiseSize = 0.8f };
    private static readonly Material Rubber = new(new Color(0.12f, 0.12f, 0.13f), name: "Spare tyre");
    private static readonly Material Drum = new(new Color(0.75f, 0.22f, 0.14f), name: "Oil drum");

    private const float HallFront = 24f, HallHeight = 7.5f, HallWidth = 52f, DoorWidth = 8f, DoorHeight = 5.5f, Recess = 1.5f;

    public static void Build(SceneBuildContext ctx, GameObject view, Vector3 stand)
    {
        var yard = ctx.Create("Showroom Yard", view);
        yard.Transform.Position = stand;
        var t = yard.Transform;
        Part(ctx, t, "Floor", Box, Concrete, new(0, -0.1f, 6), new(70, 0.2f, 62));
        foreach (float x in new[] { -7.5f, 7.5f })
            Part(ctx, t, "Bay Line", Box, Paint, new(x, 0.015f, 6), new(0.18f, 0.02f, 26));
        Hall(ctx, t);
        foreach (float x in new[] { -12f, 12f }) LampPost(ctx, t, new(x, 0, 14), MathF.Sign(x));

        // Snow swept to the yard's edges and lying on the land behind.
        var random = new Random(23);
        for (int i = 0; i < 16; i++)
        {
            float side = i % 2 == 0 ? -1 : 1, z = -14 + i / 2 * 4.5f;
            Part(ctx, t, "Snow Bank", Sphere, Snow, new(side * (27 + 3 * random.NextSingle()), 0, z), new(7 + 3 * random.NextSingle(), 2.2f + random.NextSingle(), 6));
        }
        for (int i = 0; i < 12; i++)
        {
            float side = i % 2 == 0 ? -1 : 1, height = 7 + 5 * random.NextSingle();
            var at = new Vector3(side * (HallWidth / 2 + 3 + 9 * random.NextSingle()), 0, HallFront - 4 + 16 * random.NextSingle());
            Part(ctx, t, "Pine", Cone, Pine, at + new Vector3(0, height * 0.55f, 0), new(height * 0.42f, height * 0.9f, height * 0.42f));
            Part(ctx, t, "Pine Snow", Cone, Snow, at + new Vector3(0, height * 0.88f, 0), new(height * 0.16f, height * 0.22f, height * 0.16f));
        }

        // A little of a working yard beside the doors: spare tyres and oil drums.
        for (int i = 0; i < 3; i++)
            Part(ctx, t, "Spare Tyre", Cylinder, Rubber, new(-15.5f, 0.3f + i * 0.6f, HallFront - 1.5f), new(1.6f, 0.55f, 1.6f));
        for (int i = 0; i < 4; i++)
            Part(ctx, t, "Oil Drum", Cylinder, Drum, new(14.5f + (i % 2) * 0.9f, 0.45f, HallFront - 1.2f - (i / 2) * 0.9f), new(0.8f, 0.9f, 0.8f));
    }

    private static void Hall(SceneBuildContext ctx, Transform t)
    {
        float depth = 12f, middle = HallFront + depth / 2;
        float[] doors = [-HallWidth / 3, 0, HallWidth / 3];
        // The hall behind its front: the front is piers between the doors and a band over them, so
        // each door is an opening a recess deep.
        Part(ctx, t, "Hall", Box, Cladding, new(0, HallHeight / 2, middle + Recess / 2), new(HallWidth, HallHeight, depth - Recess));
        Part(ctx, t, "Hall Front", Box, Cladding, new(0, (HallHeight + DoorHeight) / 2, HallFront + Recess / 2), new(HallWidth, HallHeight - DoorHeight, Recess));
        float left = -HallWidth / 2;
        foreach (float door in doors.Append(HallWidth / 2 + DoorWidth / 2))
        {
            float right = door - DoorWidth / 2;
            Part(ctx, t, "Hall Pier", Box, Cladding, new((left + right) / 2, DoorHeight / 2, HallFront + Recess / 2), new(right - left, DoorHeight, Recess));
            left = door + DoorWidth / 2;
        }
        Part(ctx, t, "Hall Roof", Box, Frame, new(0, HallHeight + 0.2f, middle), new(HallWidth + 1.2f, 0.4f, depth + 1.2f));
        Part(ctx, t, "Roof Snow", Box, Snow, new(0, HallHeight + 0.55f, middle), new(HallWidth + 1f, 0.3f, depth + 1f));
        // A fascia under the roof's edge.
        Part(ctx, t, "Fascia", Box, Frame, new(0, HallHeight - 0.4f, HallFront - 0.2f), new(HallWidth + 0.6f, 0.8f, 0.4f));
        foreach (float x in doors)
        {
            // An opening into the lit hall: its light at the back of a recess framed by dark jambs and a lintel.
            Part(ctx, t, "Lit Door", Box, Inside, new(x, DoorHeight / 2, HallFront + Recess - 0.05f), new(DoorWidth, DoorHeight, 0.1f));
            foreach (float jamb in new[] { -1f, 1f })
                Part(ctx, t, "Door Jamb", Box, Frame, new(x + jamb * (DoorWidth / 2 + 0.2f), DoorHeight / 2, HallFront - 0.2f), new(0.4f, DoorHeight, 0.5f));
            Part(ctx, t, "Door Lintel", Box, Frame, new(x, DoorHeight + 0.25f, HallFront - 0.2f), new(DoorWidth + 0.8f, 0.5f, 0.5f));
            // Rolled up most of the way: its lower edge hangs a little into the opening.
            Part(ctx, t, "Roller Door", Box, Shutter, new(x, DoorHeight - 0.35f, HallFront + 0.1f), new(DoorWidth, 0.7f, 0.12f));
            Part(ctx, t, "Door Lamp", Box, Lamp, new(x, DoorHeight + 0.75f, HallFront - 0.45f), new(1.4f, 0.16f, 0.45f));
        }
    }

    private static void LampPost(SceneBuildContext ctx, Transform t, Vector3 at, float side)
    {
        const float height = 7.5f;
        // A pole this thin casts a broken line across the floor from the sun's shadow map: it casts none.
        Part(ctx, t, "Lamp Post", Cylinder, Frame, at + new Vector3(0, height / 2, 0), new(0.22f, height, 0.22f)).CastShadows = false;
        // The arm reaches in over the yard, so the light falls towards the turntable.
        Part(ctx, t, "Lamp Arm", Box, Frame, at + new Vector3(-side * 0.8f, height - 0.1f, 0), new(1.6f, 0.12f, 0.12f)).CastShadows = false;
        Part(ctx, t, "Lamp Head", Box, Lamp, at + new Vector3(-side * 1.5f, height - 0.25f, 0), new(0.7f, 0.14f, 0.4f));
    }

    private static MeshRenderer Part(SceneBuildContext ctx, Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale) =>
        ShowroomBuilder.Shape(ctx.Create(name, parent.GameObject), mesh, material, position, scale);
}
