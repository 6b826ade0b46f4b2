using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Packages.Cameras;
using static Tarnwick.Game.Content.Ui.SettingRows;

namespace Tarnwick.Game.Content.Ui;

/// <summary>The camera page: how fast the view swings round for the mouse, the stick and the look keys, which way, how soon it returns, and whether jolts shake it.</summary>
internal static class CameraPageBuilder
{
    /// <summary>The sensitivities a press steps through, slowest first, within the camera's own bounds.</summary>
    private static readonly float[] Sensitivities = [0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f];

    /// <summary>The return delays a press steps through, in seconds, shortest first.</summary>
    private static readonly float[] ReturnDelays = [0.5f, 1f, 1.5f, 3f, 5f, 10f];

    public static void Build(SceneBuildContext ctx, Transform page)
    {
        var camera = CameraSettings.Of(ctx.World);
        Row(ctx, page, 0, "Sensitivity", "Orbit sensitivity", "mouse, stick, keys",
            () => camera.Sensitivity.ToString("0.##", CultureInfo.InvariantCulture) + "×", () => camera.Sensitivity = NextSensitivity(camera.Sensitivity));
        Row(ctx, page, 1, "Invert Y", "Invert vertical", "", () => OnOff(camera.InvertY), () => camera.InvertY = !camera.InvertY);
        Row(ctx, page, 2, "Invert X", "Invert horizontal", "", () => OnOff(camera.InvertX), () => camera.InvertX = !camera.InvertX);
        Row(ctx, page, 3, "ReturnDelay", "Return behind after", "seconds",
            () => camera.ReturnDelay.ToString("0.#", CultureInfo.InvariantCulture) + " s", () => camera.ReturnDelay = NextStep(ReturnDelays, camera.ReturnDelay));
        Row(ctx, page, 4, "CameraShake", "Camera shake", "rumbles, knocks", () => OnOff(camera.Shake), () => camera.Shake = !camera.Shake);
    }

    /// <summary>The next step above the current sensitivity, round to the slowest; a saved value between steps goes to the next one up.</summary>
    internal static float NextSensitivity(float current) => NextStep(Sensitivities, current);

    private static float NextStep(float[] steps, float current) => steps.FirstOrDefault(s => s > current + 1e-4f, steps[0]);
}
