using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// What a mission vehicle leaves on the ground: tyre tracks behind every wheel and, behind the
/// snow cleaner's lowered scoop, a ridge of the snow its wings pushed aside.
/// </summary>
internal static class GroundMarkFitting
{
    /// <summary>About a minute of driving's worth of track per wheel.</summary>
    private const int TrackMarksPerWheel = 70, RidgeMarks = 110;

    private static readonly Mesh Flat = Mesh.Plane();
    /// <summary>A low dome: only its top shows above the snow, so it needs no underside.</summary>
    private static readonly Mesh Mound = MeshKit.Lathe([new(0.5f, -0.15f), new(0.4f, 0.25f), new(0.18f, 0.45f), new(0, 0.5f)], 6, smooth: true, name: "Snow Mound");

    /// <summary>
    /// A see-through shadow of blue-grey with the tread's chevrons across: it darkens what it lies
    /// on, so the same track reads on white snow and on the grey rolled road.
    /// </summary>
    private static readonly Material Track = new(new Color(0.45f, 0.5f, 0.6f, 0.5f), TreadTexture(), "Tyre track") { TextureScale = new Vector2(1, 3) };
    private static readonly Material Ridge = new(new Color(0.97f, 0.98f, 1f), name: "Pushed snow") { Noise = 0.12f, NoiseSize = 1.2f, Emission = 0.1f };

    public static GroundMarks Tracks(VehicleController vehicle, VehicleSetup setup)
    {
        var marks = vehicle.GameObject.AddComponent<GroundMarks>();
        marks.Sources = vehicle.Wheels.Select(w => w.Visual).OfType<Transform>().ToList();
        marks.Reach = setup.WheelRadius + vehicle.SuspensionLength;
        marks.Width = setup.WheelWidth * 0.9f;
        marks.Spacing = 0.5f;
        marks.Capacity = TrackMarksPerWheel * Math.Max(1, marks.Sources.Count);
        marks.Mark = Flat;
        marks.Material = Track;
        marks.Ignoring = vehicle.Body;
        return marks;
    }

    /// <summary>
    /// Beside the outer end of each wing, at the scoop's lower edge: while the scoop is down on the
    /// snow, the spill builds a low bank along the cleaner's path.
    /// </summary>
    public static GroundMarks Ridges(SceneBuildContext ctx, VehicleController vehicle, Transform scoop, Vector3 wingEnd)
    {
        var sources = new List<Transform>();
        foreach (float side in new[] { -1f, 1f })
        {
            var node = ctx.Create(side < 0 ? "Ridge L" : "Ridge R", scoop.GameObject);
            node.Transform.LocalPosition = wingEnd with { X = side * wingEnd.X };
            sources.Add(node.Transform);
        }
        var marks = scoop.GameObject.AddComponent<GroundMarks>();
        marks.Sources = sources;
        // The scoop counts as down within a hand's breadth of the ground.
        marks.Reach = 0.3f;
        marks.Width = 0.9f;
        marks.Height = 0.45f;
        marks.Spacing = 0.5f;
        // Long and overlapping threefold, so the mounds merge into one bank instead of a row of beads.
        marks.Overlap = 3.2f;
        marks.Lift = 0f;
        marks.Capacity = RidgeMarks;
        marks.Mark = Mound;
        marks.Material = Ridge;
        marks.Ignoring = vehicle.Body;
        return marks;
    }

    /// <summary>Chevron bars along the track pressed deepest, fading out at its edges where the tyre's shoulder presses less.</summary>
    private static Texture TreadTexture() => Texture.Generate(32, 32, (x, y) =>
    {
        float across = MathF.Abs(x - 15.5f) / 16f;
        float bar = ((y + (int)(across * 10)) % 16) < 7 ? 1f : 0.55f;
        float shoulder = bar * (1 - MathF.Max(0, across - 0.75f) / 0.25f * 0.8f);
        return new Color(1, 1, 1, shoulder);
    }, "Tyre tread");
}
