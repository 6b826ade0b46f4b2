using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering;

/// <summary>
/// A measured level on a model machine whose frame has a part no render scale takes away, fed frame
/// by frame through a run of stretches: heavy play, light play, a background load, a scene switch.
/// </summary>
public class QualityStepDownTests
{
    private const double Budget = 1.0 / 60;

    /// <summary>A stretch of a run: its seconds of frames, each frame's cost at a scale, and whether a background load is under way.</summary>
    public sealed record Stretch(double Seconds, Func<float, double> Cost, bool Loading = false, bool SwitchesSceneAfter = false);

    // The mountain pass at 1920×1080 on a software rasteriser: medium's lowest scale 18.5 ms, low's 14.9 ms.
    private static double Heavy(float scale) => 0.012 + 0.026 * scale * scale;
    // Over the governor's line at medium's lowest scale (0.92 of the budget), yet inside the budget: 60 fps held.
    private static double JustHeld(float scale) => 0.012 + 0.014 * scale * scale;
    private static double Light(float scale) => 0.004 + 0.006 * scale * scale;
    // Too slow at any scale of any level.
    private static double Hopeless(float _) => 0.030;

    private static Stretch Play(double seconds, Func<float, double> cost) => new(seconds, cost);

    // why, starting level, measured, frame rate, fixed render scale, the run → the level it ends on
    public static TheoryData<string, QualityLevel, bool, int, float?, Stretch[], QualityLevel> Runs => new()
    {
        { "pinned at medium's lowest scale steps to low once, and cheap frames later bring no step up",
            QualityLevel.Medium, true, 60, null, [Play(20, Heavy), Play(20, Light)], QualityLevel.Low },
        { "a machine too slow for anything steps one level at a time and stops at low",
            QualityLevel.High, true, 60, null, [Play(40, Hopeless)], QualityLevel.Low },
        { "a level the player picked never moves",
            QualityLevel.Medium, false, 60, null, [Play(30, Heavy)], QualityLevel.Medium },
        { "holding the frame rate at the lowest scale is no reason to step",
            QualityLevel.Medium, true, 60, null, [Play(30, JustHeld)], QualityLevel.Medium },
        { "a long background load's slow frames are no reason to step",
            QualityLevel.Medium, true, 60, null, [Play(2, Light), new(10, _ => 0.060, Loading: true), Play(10, Light)], QualityLevel.Medium },
        { "a scene switch starts the count again",
            QualityLevel.Medium, true, 60, null, [new(3.5, Heavy, SwitchesSceneAfter: true), Play(3.5, Heavy)], QualityLevel.Medium },
        { "a render scale the player fixed leaves the level alone",
            QualityLevel.Medium, true, 60, 0.5f, [Play(30, Hopeless)], QualityLevel.Medium },
        { "without a frame rate to hold there is no budget to miss",
            QualityLevel.Medium, true, GraphicsSettings.UnlimitedFrameRate, null, [Play(30, Hopeless)], QualityLevel.Medium },
    };

    private sealed record Frame(double Seconds, QualityLevel Level, float Scale);

    [Theory, MemberData(nameof(Runs))]
    public void A_measured_level_steps_down_only_after_seconds_over_budget_at_its_lowest_scale(
        string why, QualityLevel start, bool measured, int frameRate, float? fixedScale, Stretch[] run, QualityLevel expected)
    {
        using var world = new World();
        world.Scenes.Register(new SceneDefinition("Next", () => new GameObject("piece")));
        var graphics = GraphicsSettings.Of(world);
        graphics.Level = start;
        graphics.FrameRate = frameRate;
        graphics.FixedRenderScale = fixedScale;
        graphics.LevelStepsDown = measured;
        var lowered = new List<QualityLevel>();
        graphics.QualityLowered += lowered.Add;

        var frames = new List<Frame>();
        foreach (var stretch in run)
        {
            var load = stretch.Loading ? world.Scenes.LoadAsync("Next") : null;
            if (load is not null) load.AllowSceneActivation = false;
            for (double elapsed = 0; elapsed < stretch.Seconds;)
            {
                var (level, scale) = (graphics.Level, graphics.RenderScale);
                double cost = stretch.Cost(scale);
                world.Step();
                graphics.FrameDrawn(cost);
                frames.Add(new Frame(cost, level, scale));
                elapsed += cost;
            }
            if (load is not null) load.AllowSceneActivation = true;
            if (stretch.SwitchesSceneAfter) world.Scenes.Load("Next");
            world.Step();
        }

        Assert.True(expected == graphics.Level, why);
        var steps = Enumerable.Range(1, start - expected).Select(n => start - n).ToList();
        Assert.Equal(steps, lowered);
        var lines = world.Log.Entries.Where(e => e.Text.StartsWith("Graphics quality lowered")).Select(e => e.Text).ToList();
        Assert.Equal(steps.Count, lines.Count);
        for (int i = 0; i < steps.Count; i++) Assert.StartsWith($"Graphics quality lowered to {steps[i]}: frames took ", lines[i]);

        // Each step came once the frames drawn at that level's lowest scale had run over for the
        // time asked, and within one judgement of it.
        foreach (var level in steps.Select(s => s + 1))
        {
            double lowest = RenderQuality.Of(level).MinRenderScale;
            double atLowest = frames.Where(f => f.Level == level && f.Scale == (float)lowest).Sum(f => f.Seconds);
            Assert.InRange(atLowest, GraphicsSettings.StepDownAfterSeconds, GraphicsSettings.StepDownAfterSeconds + FrameRateGovernor.Window * 0.031);
        }
    }

    [Fact]
    public void The_log_line_says_what_frames_took_and_at_which_scale()
    {
        using var world = new World();
        var graphics = GraphicsSettings.Of(world);
        graphics.ReportMeasuredQuality(QualityLevel.Medium);
        for (int i = 0; i < 2000 && graphics.Level == QualityLevel.Medium; i++) graphics.FrameDrawn(Heavy(graphics.RenderScale));

        Assert.Contains(world.Log.Entries, e => e.Text ==
            "Graphics quality lowered to Low: frames took 18.5 ms at the lowest render scale of Medium (0.50), over the 16.7 ms of 60 frames a second");
    }
}
