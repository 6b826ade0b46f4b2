namespace Tarnwick.Engine;

/// <summary>
/// How a world wants to be drawn: its quality level, the frame rate to hold and whether the render
/// scale follows the frame time or stays fixed. The window host reads it every frame and reports
/// the time each frame took; headless runs draw nothing and only the effect density matters.
/// A level the machine's measurement picked steps down one when even its lowest render scale
/// cannot hold the frame rate for <see cref="StepDownAfterSeconds"/>; it never steps up by itself,
/// so the picture does not flicker between levels.
/// </summary>
public sealed class GraphicsSettings : IWorldService<GraphicsSettings>
{
    public const int UnlimitedFrameRate = 0;
    public static readonly IReadOnlyList<int> FrameRateTargets = [30, 60, 120, UnlimitedFrameRate];

    /// <summary>Seconds of frames over the budget at the lowest render scale before a measured level steps down: long enough that a hitch or a busy moment is not taken for the machine.</summary>
    public const double StepDownAfterSeconds = 4;

    private QualityLevel level = QualityLevel.High;
    private RenderQuality quality = RenderQuality.High;
    private int frameRate = 60;
    private float? fixedRenderScale;
    private readonly FrameRateGovernor governor = new();
    private readonly World world;

    private GraphicsSettings(World world)
    {
        this.world = world;
        // A new scene's frames are judged afresh: the old one's say nothing of it.
        world.Scenes.SceneLoaded += _ => governor.ForgetOutOfRoom();
    }

    static GraphicsSettings IWorldService<GraphicsSettings>.Create(World world) => new(world);

    public static GraphicsSettings Of(World world) => world.Service<GraphicsSettings>();

    /// <summary>The level last chosen; choosing one puts its set into <see cref="Quality"/>.</summary>
    public QualityLevel Level
    {
        get => level;
        set
        {
            quality = RenderQuality.Of(value);
            level = value;
            governor.ForgetOutOfRoom();
        }
    }

    /// <summary>What frames are drawn with: the level's set, or that set with a part changed (anti-aliasing off, say).</summary>
    public RenderQuality Quality
    {
        get => quality;
        set
        {
            quality = value.IsValid ? value : throw new ArgumentException("a quality needs 0 < lowest scale <= highest scale <= 1, a shadow map of 16 texels or more, fog reach above 0 and an effect density of 0..1", nameof(value));
            governor.ForgetOutOfRoom();
        }
    }

    /// <summary>Frames a second to hold, one of <see cref="FrameRateTargets"/>; <see cref="UnlimitedFrameRate"/> draws as fast as it can.</summary>
    public int FrameRate
    {
        get => frameRate;
        set
        {
            frameRate = FrameRateTargets.Contains(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "frame rate must be 30, 60, 120 or unlimited (0)");
            governor.ForgetOutOfRoom();
        }
    }

    /// <summary>The scale the 3D view keeps, inside the level's bounds; null lets it follow the frame time.</summary>
    public float? FixedRenderScale
    {
        get => fixedRenderScale;
        set
        {
            fixedRenderScale = value is { } scale && !(scale > 0 && scale <= 1)
                ? throw new ArgumentOutOfRangeException(nameof(value), value, "a render scale is above 0 and at most 1")
                : value;
            governor.ForgetOutOfRoom();
        }
    }

    public bool AutomaticRenderScale => fixedRenderScale is null;

    /// <summary>The scale the next frame is drawn at: the fixed one, or the governor's, inside the level's bounds.</summary>
    public float RenderScale => Math.Clamp(fixedRenderScale ?? governor.Scale, Quality.MinRenderScale, Quality.MaxRenderScale);

    /// <summary>The window host reports the time a frame's work took, before it waits for the next one.</summary>
    public void FrameDrawn(double workSeconds)
    {
        if (!AutomaticRenderScale) return;
        governor.Update(workSeconds, frameRate, Quality.MinRenderScale, Quality.MaxRenderScale);
        // A load's frames build the next scene, so they say nothing of what this machine can draw.
        if (world.Scenes.IsLoading) governor.ForgetOutOfRoom();
        if (LevelStepsDown && level > QualityLevel.Low && governor.SecondsOutOfRoom >= StepDownAfterSeconds) StepDown();
    }

    /// <summary>
    /// Set when the level was picked by measuring the machine rather than by the player: then it
    /// steps down one when its lowest render scale cannot hold the frame rate, and
    /// <see cref="QualityLowered"/> tells the owner of the saved choice.
    /// </summary>
    public bool LevelStepsDown { get; set; }

    /// <summary>How long frames have run over the budget at the lowest render scale, one judgement after another; a level that steps down does so at <see cref="StepDownAfterSeconds"/>.</summary>
    public double SecondsOutOfRoom => governor.SecondsOutOfRoom;

    /// <summary>Raised with the new level when the measured level has stepped down.</summary>
    public event Action<QualityLevel>? QualityLowered;

    private void StepDown()
    {
        QualityLevel from = level;
        float lowest = Quality.MinRenderScale;
        double frameMs = governor.FrameSecondsOutOfRoom * 1000;
        Level = from - 1;
        world.Log.Info(FormattableString.Invariant(
            $"Graphics quality lowered to {level}: frames took {frameMs:0.0} ms at the lowest render scale of {from} ({lowest:0.00}), over the {1000.0 / frameRate:0.0} ms of {frameRate} frames a second"));
        QualityLowered?.Invoke(level);
    }

    /// <summary>Set when no level has been chosen yet: the window host measures the machine and picks one.</summary>
    public bool MeasureQuality { get; set; }

    /// <summary>Raised when the window host has picked the level from its measurement, so it can be saved.</summary>
    public event Action<QualityLevel>? QualityMeasured;

    public void ReportMeasuredQuality(QualityLevel measured)
    {
        Level = measured;
        MeasureQuality = false;
        LevelStepsDown = true;
        QualityMeasured?.Invoke(measured);
    }
}
