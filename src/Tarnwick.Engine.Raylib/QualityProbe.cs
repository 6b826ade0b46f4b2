using System.Diagnostics;
using System.Numerics;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// The first run's measurement: a few frames of a standard scene (snowy ground, a field of lit,
/// shadow-casting blocks, sky and fog, a line of text) drawn in the window at its full size and the
/// highest level, timed, and turned into the level this machine can hold its frame rate with. The
/// heavier missions cost about <see cref="MissionToProbeCost"/> times the probe's frame. It is a
/// first guess: the part of a frame no render scale takes away differs by machine, so the pick
/// steps down in play when its lowest scale cannot hold the frame rate (<see cref="GraphicsSettings.LevelStepsDown"/>).
/// </summary>
internal static class QualityProbe
{
    private const int WarmUpFrames = 6, MeasuredFrames = 16;

    /// <summary>The heaviest mission's frame at the highest level and full scale over the probe's at the same size, measured on the software rasteriser (the mountain pass at 1920×1080: 72.7 ms against 27.6 ms).</summary>
    internal const double MissionToProbeCost = 2.6;

    /// <summary>
    /// The level for a heavy frame that costs <paramref name="missionCostToBudget"/> frame budgets at
    /// full scale: the highest level whose render scale can take the cost to the budget without
    /// falling far; each level below shades a pixel for less and may draw smaller.
    /// </summary>
    public static QualityLevel Choose(double missionCostToBudget) => missionCostToBudget switch
    {
        <= 1.4 => QualityLevel.High,    // held from a scale of about 0.8 up
        // A heavy frame keeps a part no render scale takes away (its triangles, the interface, the
        // world's tick): measured on an idle software rasteriser, the mountain pass at medium's
        // lowest scale still took 19 ms at 1920×1080 (probe 19.7 ms, 3.1 budgets) and held 60 fps
        // at 1280×720 (probe 9.1 ms, 1.4 budgets).
        <= 2.5 => QualityLevel.Medium,
        _ => QualityLevel.Low,
    };

    /// <summary>Draws and times the probe in the open window; returns the median frame in seconds.</summary>
    public static double MeasureFrameSeconds()
    {
        using var world = ProbeWorld();
        using var drawer = new FrameDrawer();
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        for (int i = -WarmUpFrames; i < MeasuredFrames; i++)
        {
            clock.Restart();
            UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
            BeginDrawing();
            drawer.Draw(world);
            EndDrawing();
            if (i >= 0) times[i] = clock.Elapsed.TotalSeconds;
        }
        Array.Sort(times);
        return times[MeasuredFrames / 2];
    }

    /// <summary>The level for holding <paramref name="frameRate"/> (60 when unlimited), and the probe's frame it was chosen from.</summary>
    public static (QualityLevel Level, double FrameSeconds) Measure(int frameRate)
    {
        double budget = 1.0 / (frameRate > 0 ? frameRate : 60);
        double frame = MeasureFrameSeconds();
        return (Choose(frame * MissionToProbeCost / budget), frame);
    }

    private static World ProbeWorld()
    {
        var world = new World();
        GraphicsSettings.Of(world).Level = QualityLevel.High;
        var camera = new GameObject(world, "Camera");
        camera.Transform.Position = new Vector3(0, 6, -12);
        camera.Transform.LookAt(new Vector3(0, 1, 30));
        camera.AddComponent<Camera>().FieldOfView = 60;
        var sun = new GameObject(world, "Sun");
        sun.Transform.LookAt(Vector3.Normalize(new Vector3(-0.4f, -0.85f, -0.35f)));
        sun.AddComponent<Light>();
        new GameObject(world, "Sky").AddComponent<Sky>();

        var snow = new Material(Color.FromBytes(228, 233, 240), name: "Snow") { Noise = 0.2f, NoiseSize = 4f };
        Solid(world, Mesh.Plane(), snow, Vector3.Zero, new Vector3(400, 1, 400));
        var rock = new Material(Color.FromBytes(120, 116, 110), name: "Rock") { Noise = 0.5f, NoiseSize = 2f };
        var box = Mesh.Box();
        for (int row = 0; row < 20; row++)
            for (int column = -6; column <= 6; column++)
                Solid(world, box, rock, new Vector3(column * 4 + (row % 2) * 2, 1, row * 5), new Vector3(1.6f, 2f + (row + column) % 3, 1.6f));

        var canvas = new GameObject(world, "Canvas").AddComponent<Canvas>();
        var caption = new GameObject(world, "Caption");
        caption.Transform.SetParent(canvas.Transform);
        var text = caption.AddComponent<Text>();
        text.RectTransform.Place(Vector2.Zero, new Vector2(40, 620), new Vector2(1200, 60));
        text.Value = "Choosing graphics settings for this computer…";
        text.FontSize = 32;
        text.Color = Color.White;
        text.ShadowColor = Color.Black;
        return world;
    }

    private static void Solid(World world, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = new GameObject(world, "Block");
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
