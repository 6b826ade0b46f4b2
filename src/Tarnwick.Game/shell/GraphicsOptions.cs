using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The player's graphics settings, saved as they change and put into the world's drawing at once:
/// the quality level, the frame rate to hold and the render scale (automatic, or fixed). A save
/// without a level has the window measure the machine on its first frames and keeps its pick; a
/// measured level that cannot hold the frame rate steps down during play and the step is kept,
/// while a level the player chose never moves.
/// Saved as "Quality" (1 low, 2 medium, 3 high; 0 not yet chosen), "QualityMeasured" (1 the saved
/// level is the measurement's pick and may step down; 0 the player's: a save from before this key
/// has only a level, and nothing tells whose it was, so it stays as it is, never overruling a
/// player's choice), "FrameRate" (30, 60 or 120; −1 unlimited; 0 the default 60), "RenderScale"
/// (0 automatic, else the fixed scale), and "Shadows" and "Antialiasing" (0 on as the level has
/// it, −1 off).
/// </summary>
public sealed class GraphicsOptions : IWorldService<GraphicsOptions>
{
    public const int DefaultFrameRate = 60;
    private const int SavedUnlimited = -1, SavedOff = -1, SavedMeasured = 1;

    /// <summary>The fixed scales a settings row steps through, smallest first.</summary>
    public static readonly IReadOnlyList<float> FixedRenderScales = [1f / 3, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];

    private readonly IKeyValueStore store;
    private readonly GraphicsSettings graphics;

    private GraphicsOptions(World world)
    {
        store = world.Store;
        graphics = GraphicsSettings.Of(world);
        if (SavedLevel is { } level)
        {
            graphics.Level = level;
            graphics.LevelStepsDown = store.GetInt(SavedKeys.QualityMeasured) == SavedMeasured;
        }
        else graphics.MeasureQuality = true;
        graphics.FrameRate = SavedFrameRate(store.GetInt(SavedKeys.FrameRate));
        float scale = store.GetFloat(SavedKeys.RenderScale);
        graphics.FixedRenderScale = scale > 0 && scale <= 1 ? scale : null;
        ApplyParts();
        graphics.QualityMeasured += measured => SaveMeasured(measured);
        graphics.QualityLowered += lowered =>
        {
            // Automatic chosen in the settings measures afresh at the next start; until then the step holds for this run.
            if (AutomaticQuality) ApplyParts();
            else SaveMeasured(lowered);
        };
    }

    static GraphicsOptions IWorldService<GraphicsOptions>.Create(World world) => new(world);

    public static GraphicsOptions Of(World world) => world.Service<GraphicsOptions>();

    public QualityLevel Quality
    {
        get => graphics.Level;
        set
        {
            graphics.Level = value;
            graphics.MeasureQuality = false; // the player's choice stands over any measurement
            graphics.LevelStepsDown = false;
            store.SetInt(SavedKeys.Quality, (int)value + 1);
            store.SetInt(SavedKeys.QualityMeasured, 0);
            ApplyParts();
        }
    }

    /// <summary>The level is measured again at the next start in a window; until then the current one stays, and steps down if it cannot hold the frame rate.</summary>
    public bool AutomaticQuality
    {
        get => SavedLevel is null;
        set
        {
            if (!value) Quality = graphics.Level;
            else
            {
                store.SetInt(SavedKeys.Quality, 0);
                graphics.LevelStepsDown = true;
            }
        }
    }

    private QualityLevel? SavedLevel => store.GetInt(SavedKeys.Quality) is var saved && saved is >= 1 and <= 3 ? (QualityLevel)(saved - 1) : null;

    private void SaveMeasured(QualityLevel level)
    {
        store.SetInt(SavedKeys.Quality, (int)level + 1);
        store.SetInt(SavedKeys.QualityMeasured, SavedMeasured);
        ApplyParts();
    }

    /// <summary>The sun's shadows; off saves their depth pass.</summary>
    public bool Shadows
    {
        get => store.GetInt(SavedKeys.Shadows) != SavedOff;
        set => SetPart(SavedKeys.Shadows, value);
    }

    /// <summary>The smoothing pass over the 3D view's edges.</summary>
    public bool Antialiasing
    {
        get => store.GetInt(SavedKeys.Antialiasing) != SavedOff;
        set => SetPart(SavedKeys.Antialiasing, value);
    }

    /// <summary>Frames a second to hold: 30, 60, 120 or <see cref="GraphicsSettings.UnlimitedFrameRate"/>.</summary>
    public int FrameRate
    {
        get => graphics.FrameRate;
        set
        {
            graphics.FrameRate = value;
            store.SetInt(SavedKeys.FrameRate, value == GraphicsSettings.UnlimitedFrameRate ? SavedUnlimited : value);
        }
    }

    /// <summary>The fixed render scale, or null for automatic (the scale follows the frame time).</summary>
    public float? RenderScale
    {
        get => graphics.FixedRenderScale;
        set
        {
            graphics.FixedRenderScale = value;
            store.SetFloat(SavedKeys.RenderScale, value ?? 0f);
        }
    }

    /// <summary>The scale the 3D view is drawn at now, inside the quality level's bounds.</summary>
    public float CurrentRenderScale => graphics.RenderScale;

    private void SetPart(string key, bool on)
    {
        store.SetInt(key, on ? 0 : SavedOff);
        ApplyParts();
    }

    /// <summary>The level's set with the parts the player switched off; choosing a level keeps them off.</summary>
    private void ApplyParts()
    {
        var level = RenderQuality.Of(graphics.Level);
        graphics.Quality = level with { Shadows = level.Shadows && Shadows, Antialiasing = level.Antialiasing && Antialiasing };
    }

    /// <summary>A saved value that is not one of the targets (a hand-edited save) falls back to the default.</summary>
    private static int SavedFrameRate(int saved) => saved switch
    {
        SavedUnlimited => GraphicsSettings.UnlimitedFrameRate,
        _ when saved != GraphicsSettings.UnlimitedFrameRate && GraphicsSettings.FrameRateTargets.Contains(saved) => saved,
        _ => DefaultFrameRate,
    };
}
