using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A rock wall beside the road, as in a quarry or a cutting: one shaped piece of land per run, its
/// face rising steeply from a buried foot to a crest that wanders in height, stepped into ledges
/// by its strata and falling away behind into the hills. Faces steep enough to shed snow show the
/// banded rock; ledges and the crest carry snow. The surface is solid, and so are the boxes inside
/// the rock, one every few metres along the run, placed as they always were.
/// </summary>
internal static class CliffBuilder
{
    /// <summary>How far in front of the run's line the wall's foot stands, and how far out from the foot the land takes over again.</summary>
    public const float FootAhead = 5.5f, BackReach = 22f;
    private const float Step = 1.5f, EndReach = 11f, EndTaper = 9f, StrataHeight = 1.7f;
    /// <summary>Strata a crest may hold (15.3 m); a lower crest folds its upper ones away.</summary>
    private const int Bands = 9;
    /// <summary>Faces flatter than this (the up share of their normal) hold snow.</summary>
    private const float SnowHolds = 0.7f;
    /// <summary>Out from the crest's edge as a share of what is left to the back, and the height kept there as a share of the crest.</summary>
    private static readonly (float Out, float Height)[] Behind = [(0.12f, 0.97f), (0.3f, 0.85f), (0.55f, 0.55f), (0.8f, 0.22f), (1f, -0.05f)];
    private static readonly int Across = 1 + Bands * 3 + Behind.Length;

    public static void Build(SceneBuildContext ctx, GameObject group, RoadPath road, Ground ground, RoadSide run, int seed)
    {
        var (rock, snow) = Wall(road, ground, run, seed);
        var stone = MissionMeshes.PickFor(MissionMaterials.Strata, road.PointAt(new RoadSpot(run.From, run.Across)));
        // Solid as drawn, so neither a vehicle nor the camera goes into rock that shows.
        foreach (var (name, mesh, material) in new[] { ("Cliff Face", rock, stone), ("Cliff Snow", snow, MissionMaterials.LedgeSnow) })
            SceneryBuilder.Part(ctx, group, name, mesh, material, Vector3.Zero, Vector3.One).AddComponent<MeshCollider>().Mesh = mesh;
        Solids(ctx, group, road, ground, run, seed);
    }

    /// <summary>Boxes along the run as tall as the wall's lower face, each a little inside it.</summary>
    private static void Solids(SceneBuildContext ctx, GameObject group, RoadPath road, Ground ground, RoadSide run, int seed)
    {
        var random = new Random(seed + (int)run.From);
        for (float s = run.From; s <= Math.Min(run.To, road.Length); s += run.Spacing)
        {
            var point = road.PointAt(new RoadSpot(s, run.Across));
            var at = point with { Y = ground.HeightAt(point.X, point.Z) };
            var size = new Vector3(6 + 4 * random.NextSingle(), 7 + 7 * random.NextSingle(), 6 + 4 * random.NextSingle());
            var solid = ctx.Create("Cliff Rock", group);
            solid.Transform.LocalPosition = at + new Vector3(0, size.Y * 0.3f, 0);
            solid.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            solid.Transform.LocalScale = size;
            solid.AddComponent<BoxCollider>().Size = new Vector3(0.75f);
        }
    }

    /// <summary>The wall's surface in the mission's space, split into its bare rock and its snowy ledges.</summary>
    internal static (Mesh Rock, Mesh Snow) Wall(RoadPath road, Ground ground, RoadSide run, int seed)
    {
        var noise = new ValueNoise(seed * 7 + (int)run.From);
        float side = MathF.Sign(run.Across), from = run.From - EndReach, to = Math.Min(run.To, road.Length) + EndReach;
        int along = Math.Max(2, (int)MathF.Ceiling((to - from) / Step) + 1);
        var points = new Vector3[along * Across];
        var uv = new Vector2[points.Length];
        var profile = new (float Out, float Rise)[Across];
        for (int i = 0; i < along; i++)
        {
            float s = from + (to - from) * i / (along - 1);
            var sample = road.At(s);
            float taper = Smooth(Math.Min(s - from, to - s) / EndTaper);
            float crest = (9f + 6f * noise.Fractal(s / 18f, 3.1f, 2)) * taper;
            // The whole face leans in and out along the run, so its foot is not a ruled line.
            float sway = (noise.At(s / 9f, 7.7f) - 0.5f) * 1.6f;
            Profile(noise, s, crest, profile);
            Vector3 Flat(float o) => sample.Position + sample.Right * side * (MathF.Abs(run.Across) - FootAhead + o + sway * (1 - o / BackReach));
            // The land under the wall at its foot, middle and back, straight between: the land's
            // height is dear to work out, and the wall stands well clear of it everywhere between.
            float Land(Vector3 at) => ground.HeightAt(at.X, at.Z);
            var (foot, middle, back) = (Land(Flat(0)), Land(Flat(BackReach / 2)), Land(Flat(BackReach)));
            for (int j = 0; j < Across; j++)
            {
                var (o, rise) = profile[j];
                var flat = Flat(o);
                float land = o < BackReach / 2 ? float.Lerp(foot, middle, o / (BackReach / 2)) : float.Lerp(middle, back, o / (BackReach / 2) - 1);
                var p = flat with { Y = land + rise - 0.6f };
                points[i * Across + j] = p;
                // Bands follow height with a slight dip along the run, as bedding planes do.
                uv[i * Across + j] = new Vector2(s / 6f, (p.Y + 0.05f * s) / (StrataHeight * 8));
            }
        }
        var rock = new List<int>();
        var snow = new List<int>();
        void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            // Strata a low crest folded away leave slivers of no area: nothing to draw.
            if (face.LengthSquared() < 1e-8f) return;
            (face.Y > SnowHolds * face.Length() ? snow : rock).AddRange([a, b, c]);
        }
        for (int i = 0; i + 1 < along; i++)
            for (int j = 0; j + 1 < Across; j++)
            {
                int a = i * Across + j, b = a + Across, c = b + 1, d = a + 1;
                // Along the road then out from it turns up on the right-hand side: mirror the left.
                if (side > 0) { Triangle(a, b, c); Triangle(a, c, d); }
                else { Triangle(a, c, b); Triangle(a, d, c); }
            }
        return (Part(points, uv, rock, "Cliff Face"), Part(points, uv, snow, "Cliff Snow"));
    }

    /// <summary>
    /// The wall across at <paramref name="s"/> metres along the road, from its buried foot out: (metres
    /// out from the foot, height above the land). Each stratum is a steep riser and, on most, a
    /// shelf of its own width where snow lies; the strata's widths wander along the run, so ledges
    /// come and go. Above the crest the strata fold away; behind it the wall falls into the land.
    /// </summary>
    private static void Profile(ValueNoise noise, float s, float crest, (float Out, float Rise)[] into)
    {
        float o = 0, h = 0;
        into[0] = (0, 0);
        for (int k = 0; k < Bands; k++)
        {
            float top = Math.Min((k + 1) * StrataHeight, crest), riser = Math.Max(top - h, 0) * 0.9f;
            float share = riser / (StrataHeight * 0.9f);
            float lean = (0.2f + 0.6f * noise.At(s / 5f, k * 3.7f)) * share;
            // About half the strata carry a shelf, wide or narrow, so ledges come and go along the wall.
            float shelf = Math.Max(0, 2f * noise.At(s / 7f, k * 5.3f + 40f) - 1f) * share;
            into[1 + k * 3] = (o + lean * 0.3f, h + riser * 0.5f);
            into[2 + k * 3] = (o + lean, h + riser);
            into[3 + k * 3] = (o + lean + shelf, Math.Max(h + riser, top - 0.1f * share));
            (o, h) = (o + lean + shelf, Math.Max(h, top));
        }
        float back = BackReach - o;
        for (int k = 0; k < Behind.Length; k++)
            into[1 + Bands * 3 + k] = (o + back * Behind[k].Out, h * Behind[k].Height);
    }

    /// <summary>The used vertices of <paramref name="triangles"/> as a mesh of their own, with smooth normals.</summary>
    private static Mesh Part(Vector3[] points, Vector2[] uv, List<int> triangles, string name)
    {
        var index = new Dictionary<int, int>();
        var vertices = new List<Vector3>();
        var texture = new List<Vector2>();
        var own = new int[triangles.Count];
        for (int t = 0; t < triangles.Count; t++)
        {
            if (!index.TryGetValue(triangles[t], out int v))
            {
                index[triangles[t]] = v = vertices.Count;
                vertices.Add(points[triangles[t]]);
                texture.Add(uv[triangles[t]]);
            }
            own[t] = v;
        }
        return new Mesh(vertices.ToArray(), own, uv: texture.ToArray(), name: name);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
