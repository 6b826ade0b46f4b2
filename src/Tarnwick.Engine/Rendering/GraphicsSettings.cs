namespace Tarnwick.Engine;

/// <summary>
/// How a world wants to be drawn: its quality level, the frame rate to hold and whether the render
/// scale follows the frame time or stays fixed. The window host reads it every frame and reports
/// the scale it drew at; headless runs draw nothing and only the effect density matters.
/// </summary>
public sealed class GraphicsSettings : IWorldService<GraphicsSettings>
{
    public const int UnlimitedFrameRate = 0;
    public static readonly IReadOnlyList<int> FrameRateTargets = [30, 60, 120, UnlimitedFrameRate];

    private QualityLevel level = QualityLevel.High;
    private RenderQuality quality = RenderQuality.High;
    private int frameRate = 60;
    private float? fixedRenderScale;
    private readonly FrameRateGovernor governor = new();

    static GraphicsSettings IWorldService<GraphicsSettings>.Create(World world) => new();

    public static GraphicsSettings Of(World world) => world.Service<GraphicsSettings>();

    /// <summary>The level last chosen; choosing one puts its set into <see cref="Quality"/>.</summary>
    public QualityLevel Level
    {
        get => level;
        set
        {
            quality = RenderQuality.Of(value);
            level = value;
        }
    }

    /// <summary>What frames are drawn with: the level's set, or that set with a part changed (anti-aliasing off, say).</summary>
    public RenderQuality Quality
    {
        get => quality;
        set => quality = value.IsValid ? value : throw new ArgumentException("a quality needs 0 < lowest scale <= highest scale <= 1, a shadow map of 16 texels or more, fog reach above 0 and an effect density of 0..1", nameof(value));
    }

    /// <summary>Frames a second to hold, one of <see cref="FrameRateTargets"/>; <see cref="UnlimitedFrameRate"/> draws as fast as it can.</summary>
    public int FrameRate
    {
        get => frameRate;
        set => frameRate = FrameRateTargets.Contains(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "frame rate must be 30, 60, 120 or unlimited (0)");
    }

    /// <summary>The scale the 3D view keeps, inside the level's bounds; null lets it follow the frame time.</summary>
    public float? FixedRenderScale
    {
        get => fixedRenderScale;
        set => fixedRenderScale = value is { } scale && !(scale > 0 && scale <= 1)
            ? throw new ArgumentOutOfRangeException(nameof(value), value, "a render scale is above 0 and at most 1")
            : value;
    }

    public bool AutomaticRenderScale => fixedRenderScale is null;

    /// <summary>The scale the next frame is drawn at: the fixed one, or the governor's, inside the level's bounds.</summary>
    public float RenderScale => Math.Clamp(fixedRenderScale ?? governor.Scale, Quality.MinRenderScale, Quality.MaxRenderScale);

    /// <summary>The window host reports the time a frame's work took, before it waits for the next one.</summary>
    public void FrameDrawn(double workSeconds)
    {
        if (AutomaticRenderScale) governor.Update(workSeconds, frameRate, Quality.MinRenderScale, Quality.MaxRenderScale);
    }

    /// <summary>Set when no level has been chosen yet: the window host measures the machine and picks one.</summary>
    public bool MeasureQuality { get; set; }

    /// <summary>Raised when the window host has picked the level from its measurement, so it can be saved.</summary>
    public event Action<QualityLevel>? QualityMeasured;

    public void ReportMeasuredQuality(QualityLevel measured)
    {
        Level = measured;
        MeasureQuality = false;
        QualityMeasured?.Invoke(measured);
    }
}
