/*
 * Fills a settings page with five rows, giving SettingRows.Row two closures for each: one reads
 * the caption, the other steps the setting on a press. Both work on the one GraphicsOptions taken
 * from the scene's world, so no choice is stored here and a caption is worked out from the options
 * whenever it is read.
 */
using System.Globalization;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Ui.SettingRows;

namespace Tarnwick.Game.Content.Ui;

/// <summary>
/// The graphics page: the quality level (or automatic, measured at the next start), the frame rate
/// to hold, the render scale (automatic or fixed), shadows and anti-aliasing, each saying what it costs.
/// </summary>
internal static class GraphicsPageBuilder
{
    private const string Automatic = "Automatic";
    /// <summary>
    /// The levels must stand in the order of the QualityLevel values, because QualityName casts the
    /// level to an index.
    /// </summary>
    private static readonly string[] Qualities = ["Low", "Medium", "High", Automatic];

    public static void Build(SceneBuildContext ctx, Transform page)
    {
        var options = GraphicsOptions.Of(ctx.World);
        Row(ctx, page, 0, "Quality", "Quality", "costs speed", () => QualityName(options), () => StepQuality(options));
        // A rate missing from the targets gets index -1 in After, so a press moves to the first
        // target.
        Row(ctx, page, 1, "FrameRate", "Frame rate", "costs power", () => RateName(options.FrameRate),
            () => options.FrameRate = After(GraphicsSettings.FrameRateTargets, options.FrameRate));
        Row(ctx, page, 2, "RenderScale", "Render scale", "costs sharpness", () => ScaleName(options), () => StepScale(options));
        Row(ctx, page, 3, "Shadows", "Shadows", "costs speed", () => OnOff(options.Shadows), () => options.Shadows = !options.Shadows);
        Row(ctx, page, 4, "Antialiasing", "Anti-aliasing", "costs speed", () => OnOff(options.Antialiasing), () => options.Antialiasing = !options.Antialiasing);
    }

    private static string QualityName(GraphicsOptions options) =>
        options.AutomaticQuality ? $"{Automatic} ({Qualities[(int)options.Quality].ToLowerInvariant()})" : Qualities[(int)options.Quality];

    /// <summary>
    /// A press goes Low, Medium, High, automatic, then Low again. Nothing here clears
    /// AutomaticQuality, so leaving automatic depends on the assignment to Quality doing it.
    /// </summary>
    private static void StepQuality(GraphicsOptions options)
    {
        if (options.AutomaticQuality) options.Quality = QualityLevel.Low;
        else if (options.Quality == QualityLevel.High) options.AutomaticQuality = true;
        else options.Quality = options.Quality + 1;
    }

    private static string RateName(int rate) => rate == GraphicsSettings.UnlimitedFrameRate ? "Unlimited" : $"{rate} a second";

    private static string ScaleName(GraphicsOptions options) => options.RenderScale is { } scale
        ? Percent(scale)
        : $"{Automatic} ({Percent(options.CurrentRenderScale)})";

    private static string Percent(float scale) => (scale * 100).ToString("0", CultureInfo.InvariantCulture) + " %";

    private static void StepScale(GraphicsOptions options)
    {
        var scales = GraphicsOptions.FixedRenderScales;
        // Null stands for automatic, which steps to the first fixed scale. The last scale, or one
        // not exactly equal to a listed value, steps back to null.
        options.RenderScale = options.RenderScale is { } scale
            ? scales.ToList().IndexOf(scale) is var at && at >= 0 && at < scales.Count - 1 ? scales[at + 1] : null
            : scales[0];
    }
}
